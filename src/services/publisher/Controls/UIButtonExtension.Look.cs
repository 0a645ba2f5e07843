/*
 * Repaints the button from two facts, whether it is interactable and whether it is pressed. The
 * press code and the interactable check call UpdateImageState after a change, and it redoes
 * colours, sprites and offsets together.
 */
namespace QuorvantSDK;

// The colours and sprites of the button's states.
public sealed partial class UIButtonExtension
{
    static readonly Color Grey = new(0.5f, 0.5f, 0.5f);

    public List<ImageColorInfo> _imageColorInfos = [];
    public List<TextColorInfo> _textColorInfos = [];
    public List<ImageStateInfo> _imageStateInfos = [];

    readonly Dictionary<Image, Vector2> _originalImagePositions = [];

    void UpdateImageState()
    {
        UpdateColor();
        foreach (var info in _imageStateInfos)
        {
            if (info.image is not { } image)
                continue;

            // The order matters: disabled wins over pressed. A state without its own sprite falls
            // through to the normal one, and without that the image keeps the sprite it has.
            var (sprite, yOffset) = info switch
            {
                { spriteDisabled: { } disabled } when !button.Interactable => (disabled, 0),
                { spritePressed: { } pressed } when IsPressed => (pressed, info.yOffsetPressed),
                _ => (info.spriteNormal ?? image.Sprite, 0),
            };
            var rect = image.SceneObject.Rect;
            // Only the first position seen is stored, so offsets never add up: an image at y = 10
            // goes to 8 when pressed and back to 10 on release. A position set elsewhere later is
            // overwritten by the next repaint.
            _originalImagePositions.TryAdd(image, rect.AnchoredPosition);
            rect.AnchoredPosition = _originalImagePositions[image] + new Vector2(0, yOffset);
            image.Sprite = sprite;
        }
    }

    void UpdateColor()
    {
        foreach (var info in _imageColorInfos)
            info.image.Color = button.Interactable ? info.colorNormal : info.colorDisabled;
        foreach (var info in _textColorInfos)
            info.textField.Color = button.Interactable ? info.colorNormal : info.colorDisabled;
    }

    public sealed record ImageColorInfo(Image image)
    {
        public Color colorNormal = Color.White;
        public Color colorDisabled = Grey;
    }

    public sealed record TextColorInfo(Text textField)
    {
        public Color colorNormal = Color.White;
        public Color colorDisabled = Grey;
    }

    public sealed record ImageStateInfo(Image? image)
    {
        public Sprite? spriteNormal;
        public Sprite? spritePressed;
        public Sprite? spriteDisabled;

        /// <summary>Applies only together with <see cref="spritePressed"/>.</summary>
        public float yOffsetPressed = -2;
    }
}
