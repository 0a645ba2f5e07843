using Bumpvale.Desktop;

return CommandLine.Run(args, Console.Out, Console.Error, Launcher.Play);
