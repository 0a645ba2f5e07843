using KorvelSDK.Events.Game_Events;

namespace Korvel.Events.Game_Events;

/// <summary>Carries a scene object for the sake of its position, rotation and scale.</summary>
public sealed class TransformGameEvent : GameEventBase<SceneObject>;
