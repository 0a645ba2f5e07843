/*
 * Flattens the live scene into the list of commands that Display compares and Rasteriser paints.
 * Record lists the backdrop, then the world if there is a camera, then the screen canvases. World
 * renderers and world canvases are first collected in _world and sorted, whereas the tree under a
 * canvas is listed directly, parents before children. The context is copied at each step down, so
 * a modifier affects its object and what lies below, but not siblings.
 */
using System.Runtime.InteropServices;

namespace Bumpvale.Engine;

/// <summary>Walks the live objects and lists what is to be seen, back to front: the world, then each screen canvas.</summary>
sealed class FrameRecorder(App app)
{
    readonly List<WorldItem> _world = [];

    public void Record(List<DrawCommand> commands)
    {
        commands.Clear();
        var camera = Camera.Main;
        var screen = new Rect(Vector2.Zero, Screen.Size);
        var context = new DrawContext { View = Matrix3x2.Identity, Tint = Color.White, Clip = screen };
        var background = camera?.Background ?? app.Package.Theme?.Night ?? Color.Black;
        // The backdrop also keeps the list from being empty, which matters because Display takes
        // an empty previous list as an order to repaint everything.
        commands.Add(new(Backdrop.Instance, screen, context.View, background, screen));

        if (camera is not null)
            RecordWorld(commands, context with { View = camera.View });
        foreach (var canvas in Canvas.OnScreenBackToFront())
            RecordTree(canvas.SceneObject, commands, context);
    }

    static void RecordTree(SceneObject sceneObject, List<DrawCommand> commands, DrawContext context)
    {
        if (!sceneObject.IsActiveInScene || !ApplyModifiers(sceneObject, ref context))
            return;

        foreach (var component in sceneObject.ComponentList)
        {
            if (component is Renderer { IsActiveAndEnabled: true } renderer)
                renderer.Record(commands, context);
        }
        foreach (var child in sceneObject.ChildList)
            RecordTree(child, commands, context);
    }

    /// <returns>False when nothing of the object can be seen.</returns>
    static bool ApplyModifiers(SceneObject sceneObject, ref DrawContext context)
    {
        // Moves the origin as if the offset were applied before the view. With a scale of 100 and
        // a translation of (640, 360), an offset of (1, 0) gives (740, 360).
        if (sceneObject.DrawOffset != Vector2.Zero)
            context.View.Translation = Vector2.Transform(sceneObject.DrawOffset, context.View);
        foreach (var component in sceneObject.ComponentList)
        {
            if (component is IDrawModifier modifier && component.IsActiveAndEnabled)
                modifier.Modify(ref context);
        }
        // A fully transparent tint drops the whole subtree, so nothing below can make itself
        // visible again.
        return context.Tint.A > 0;
    }

    void RecordWorld(List<DrawCommand> commands, in DrawContext context)
    {
        foreach (var root in app.Scenes.Roots)
            CollectWorld(root, context);

        // The span is taken only once collecting is over, since adding to the list could move its
        // storage.
        var items = CollectionsMarshal.AsSpan(_world);
        // Up to 32 KB of keys go on the stack; more would risk overflowing it.
        Span<long> order = items.Length <= 4096 ? stackalloc long[items.Length] : new long[items.Length];
        // The sorting order fills the upper half of the key and the index the lower, so equal
        // orders keep their scene order although the sort itself is not stable. Order 2 at index 5
        // becomes 8589934597, and negative orders come first.
        for (int i = 0; i < items.Length; i++)
            order[i] = (long)items[i].SortingOrder << 32 | (uint)i;
        order.Sort();

        foreach (long key in order)
        {
            // The cast keeps only the lower half of the key, the index.
            ref var item = ref items[(int)key];
            if (item.Component is Renderer renderer)
                renderer.Record(commands, item.Context);
            else
                RecordTree(item.Component.SceneObject, commands, item.Context);
        }
        _world.Clear();
    }

    void CollectWorld(SceneObject sceneObject, DrawContext context)
    {
        if (!sceneObject.IsActiveInScene)
            return;

        // A world canvas is sorted as one item, so nothing outside can come between its children.
        // Its context is stored before its own modifiers run, because RecordTree applies them
        // later. Screen canvases end here too, as Record lists them separately.
        if (sceneObject.HasRect && sceneObject.Get<Canvas>() is { } canvas)
        {
            if (canvas is { IsInWorld: true, IsActiveAndEnabled: true })
                _world.Add(new(canvas, canvas.SortingOrder, context));
            return;
        }

        if (!ApplyModifiers(sceneObject, ref context))
            return;

        foreach (var component in sceneObject.ComponentList)
        {
            if (component is Renderer { IsActiveAndEnabled: true } renderer)
                _world.Add(new(renderer, renderer.SortingOrder, context));
        }
        foreach (var child in sceneObject.ChildList)
            CollectWorld(child, context);
    }

    readonly record struct WorldItem(Component Component, int SortingOrder, DrawContext Context);

    sealed class Backdrop : IDrawable
    {
        public static readonly Backdrop Instance = new();

        /// <summary>
        /// Fills whatever the canvas clip allows and ignores the area; the colour arrives as the
        /// command's tint.
        /// </summary>
        public void Draw(Painter painter, Rect area) => painter.Canvas.DrawColor(Painter.ToSkia(painter.Tint));
    }
}
