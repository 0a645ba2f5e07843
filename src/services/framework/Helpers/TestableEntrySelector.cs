namespace KorvelSDK.Experiments;

/// <summary>One variant of an A/B test, and the object that shows it.</summary>
public sealed record TestableEntry(string styleName, SceneObject target)
{
    public string Style => styleName;

    public SceneObject Target => target;
}

/// <summary>Shows the variant of a given style, or the first when there is none of that style.</summary>
public sealed class TestableEntrySelector : Component
{
    public List<TestableEntry> entries = [];

    public void Init(string style)
    {
        if (entries.Count == 0)
        {
            Log.Warning("[TestableEntrySelector][Init] Entries list is empty");
            return;
        }

        foreach (var entry in entries)
            entry.Target.Active = entry.Style == style;
        if (!entries.Exists(entry => entry.Style == style))
            entries[0].Target.Active = true;
    }
}
