namespace KorvelSDK.EventTracker.Backends;

/// <summary>The names appear in preference keys and in the texts of events.</summary>
public enum Difficulty
{
    None,
    Easy,
    Medium,
    Hard,
    Expert,
}
