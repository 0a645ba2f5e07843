using static System.FormattableString;

namespace Plinkara.Scripts;

/// <summary>
/// A short-lived "+1". It stands still unless its template animates it or starts one of its routines.
/// </summary>
public abstract class PlusLabel : Component
{
    const float Invisible = 0.5f / 255;

    /// <summary>Its lifetime in seconds.</summary>
    public float destroyTime;

    /// <summary>The share of its opacity that the label loses in a second.</summary>
    public float fadeVelocity = 2;

    /// <summary>In units a second.</summary>
    public float moveUpVelocity = 0.5f;

    public Text textMesh = null!;

    /// <summary>Whether the label moves below the effects container when it starts.</summary>
    public bool isSetParrent = true;

    public IEnumerator<Wait> Rise() => Motions.Rise(SceneObject, moveUpVelocity);

    public IEnumerator<Wait> Fade()
    {
        while (textMesh.Color.A > Invisible)
        {
            textMesh.Color = Color.Lerp(textMesh.Color, textMesh.Color.WithAlpha(0), fadeVelocity * Time.Delta);
            yield return Wait.EndOfFrame;
        }
    }

    protected override void OnCreate() => textMesh ??= GetInChildren<Text>()!;

    protected override void OnStarted()
    {
        if (isSetParrent)
            SceneObject.SetParent(GraphicEffectsContainer.instance.SceneObject);
        SceneObject.Destroy(destroyTime);
    }
}

/// <summary>The label of a collected ball.</summary>
public sealed class BallPlus1 : PlusLabel;

/// <summary>The label of a collected coin.</summary>
public sealed class CoinPlus1 : PlusLabel
{
    /// <summary>For a reward outside the board: the label shows the count and stays below its parent.</summary>
    public void SetCount(int count)
    {
        textMesh.Value = Invariant($"+{count}");
        isSetParrent = false;
    }
}
