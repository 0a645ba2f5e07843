using VXKit;

/// <summary>The start-up hook, which creates the services before the first scene opens.</summary>
public static class AppInit
{
    const int FirstOrder = 0;
    const int OtherOrder = 999;

    static readonly AppLocal<bool> Inited = new();

    public static bool IsInited => Inited.Value;

    public static void OnRuntimeInitialized() => InitializeServices();

    /// <summary>Creates every service that the settings do not disable. An error in one ends the start-up.</summary>
    public static void InitializeServices()
    {
        if (IsInited)
            return;

        var disabled = ServiceSingletonSettings.i.controllersDisabled ?? [];
        var wanted = ServiceTable.Entries.Where(entry => !disabled.Contains(entry.Type.Name));
        foreach (var entry in wanted.OrderBy(entry => getOrder(entry.Type.Name)))
        {
            Log.Info($"[AppInit] Creating {entry.Type.Name}");
            entry.Create();
        }
        Inited.Value = true;
    }

    /// <summary>Every service class, in the order of creation.</summary>
    public static IEnumerable<Type> GetTypesInit() => ServiceTable.Entries.Select(entry => entry.Type);

    public static int getOrder(string className) => className == "ServicesInitializer" ? FirstOrder : OtherOrder;
}
