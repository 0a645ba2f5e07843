/*
 * Calls Rehearsal.Begin first, then returns CommandLine.Run's result as the exit code.
 */
using Bumpvale.Desktop;

Rehearsal.Begin();
return CommandLine.Run(args, Console.Out, Console.Error, Launcher.Play);
