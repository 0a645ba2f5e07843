/*
 * Holds the health in a reactive property: damage lowers it, and the subscriber redraws the label
 * and hides the block at zero. The subscription lasts only while the block is enabled.
 */
using System.Globalization;
using ReactiveProperty;

namespace Plinkara.Scripts.Prototype;

/// <summary>A block that shows its health and hides itself when none is left.</summary>
public sealed class GridElement : Component, IGridElement
{
    public required SpriteRenderer spriteRenderer;
    public required Text healthLabel;

    readonly ReactiveProperty<int> _health = new();
    bool _scaledToDefaultSize;

    public IReactiveProperty<int> Health => _health;

    public SceneObject Transform => SceneObject;

    public bool IsAlive => _health.Value > 0;

    public void Init(float cellSize, int health)
    {
        _health.Value = health;
        // A reused block gets new health but keeps its first scale, whatever cell size is passed
        // later.
        if (_scaledToDefaultSize)
            return;

        // A sprite 2 units wide in a cell of 0.5 gets a scale of 0.25.
        SceneObject.LocalScale = new(cellSize / spriteRenderer.Size.X);
        _scaledToDefaultSize = true;
    }

    public void TakeDamage()
    {
        if (IsAlive)
            _health.Value--;
    }

    /// <summary>
    /// Triggering at once shows health that was set while the block was disabled and had no
    /// subscriber.
    /// </summary>
    protected override void OnEnabled() => Health.Subscribe(ShowHealth, triggerUponSubscription: true);

    protected override void OnDisabled() => Health.Unsubscribe(ShowHealth);

    void ShowHealth(int health)
    {
        healthLabel.Value = health.ToString(CultureInfo.InvariantCulture);
        if (health <= 0)
            SceneObject.Active = false;
    }
}
