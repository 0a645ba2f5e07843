namespace Plinkara.Scripts.GUIEffects;

/// <summary>Flings the widget against a band that slows it and then pulls it back to its place.</summary>
public sealed class ElasticSpawnFromSide : GUIEffect
{
    /// <summary>The share of the power at which the band takes over.</summary>
    const float SpentShare = 0.2f;

    const float UnitsPerSecondForEachPower = 25;

    public Vector2 startPoint;
    public float elasticPower = 200;
    public Vector2 pointToReachWhenResistanceEqualPower;
    public Vector2 finalPosition;

    /// <summary>How much the step of each frame grows in a second on the way back.</summary>
    public float returningPower = 120;

    float distanceToCover;

    float RemainingDistance => Vector2.Distance(rect.AnchoredPosition, pointToReachWhenResistanceEqualPower);

    float Power => distanceToCover > 0 ? RemainingDistance * elasticPower / distanceToCover : 0;

    public override void Initialize()
    {
        base.Initialize();
        rect.AnchoredPosition = startPoint;
        distanceToCover = RemainingDistance;
    }

    public override IEnumerator<Wait> effect()
    {
        while (MathF.Round(Power) > elasticPower * SpentShare)
        {
            MoveTowards(pointToReachWhenResistanceEqualPower, Power * Time.Delta * UnitsPerSecondForEachPower);
            yield return Wait.Frame;
        }

        for (float step = 0; !Maths.Approximately(rect.AnchoredPosition, finalPosition);)
        {
            step += returningPower * Time.Delta;
            MoveTowards(finalPosition, Time.Delta > 0 ? step : 0);
            yield return Wait.Frame;
        }
    }
}
