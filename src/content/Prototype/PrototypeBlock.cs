/*
 * Builds the block that the prototype grid instantiates and keeps its looks in step with its
 * health. The template separates a root, which holds the collider and the renderer that is fitted
 * to a cell, from a Face child, which the animations scale. HealthLook subscribes to the
 * GridElement's health and turns each change into a colour, a flinch or a burst of chips.
 */
using Plinkara.Scripts.Prototype;
using static Bumpvale.Content.BoardArt;

namespace Bumpvale.Content;

/// <summary>The prototype's block, which is coloured by its health and flinches and crumbles like a brick.</summary>
static class PrototypeBlock
{
    /// <summary>
    /// A cell is one unit wide, so 0.93 leaves 0.035 on each side and 0.07 between neighbouring
    /// faces.
    /// </summary>
    const float FaceSide = 0.93f;
    const float HealthOfHottestColor = 9;

    static readonly Gradient Colors =
        Gradient.Even(Palette.Sky, Palette.Mint, Palette.Gold, Palette.Orange, Palette.Rose);

    public static readonly Template<GridElement> Template = new("Block", () =>
    {
        var face = new SceneObject("Face").Holding(
            Shown(Brick, new(FaceSide), BoardOrder.Cell).Out(out SpriteRenderer body),
            Shown(BrickLight, BrickLight.Size * FaceSide / 100, BoardOrder.CellLight, Color.White.WithAlpha(0.25f))
                .PutAt(0, 0.36f * FaceSide),
            WorldCanvas(100, BoardOrder.CellText, Widgets.Label("", 42, Palette.Night).Sized(80, 60))
                .Out(out Text number));
        // The block is scaled until this renderer fills a cell; the smaller face leaves the gaps.
        var cell = new SpriteRenderer { Size = Vector2.One };
        // The states scale only the face. The root's scale, which fits the block to its cell, and
        // the collider stay as they are during an animation.
        return new SceneObject().Holding(face).With(
            cell,
            new Body { Kind = BodyKind.Kinematic },
            new BoxCollider(),
            new Animator
            {
                DefaultState = "Spawn",
                States =
                [
                    new("Spawn", 0.3f, t => face.LocalScale = new(Ease.OutBack(t))),
                    new("Hit", 0.14f, t => face.LocalScale = new(0.88f + 0.12f * Ease.OutBack(t))),
                ],
            },
            new GridElement { spriteRenderer = cell, healthLabel = number },
            new HealthLook(body));
    });

    sealed class HealthLook(SpriteRenderer body) : Component
    {
        int _shownHealth;

        /// <summary>
        /// Subscribing with an immediate call gives the block its colour at once. The GridElement
        /// must be on the same object.
        /// </summary>
        protected override void OnCreate() =>
            SceneObject.Require<GridElement>().Health.Subscribe(Show, triggerUponSubscription: true);

        void Show(int health)
        {
            // Compares with the old value, so this must precede the update of _shownHealth. From 5
            // to 4 the block flinches, from 4 to 6 it only changes colour, and at 0 it crumbles
            // without flinching. The field starts at 0, so the first value never counts as a hit.
            if (health <= 0)
                Crumble();
            else if (health < _shownHealth && IsActiveAndEnabled)
                SceneObject.Require<Animator>().Play("Hit");

            _shownHealth = health;
            // Health 1 maps to 0 and health 9 to 1: health 5 gives 0.5, the middle colour, gold.
            body.Color = Colors.Evaluate(Maths.InverseLerp(1, HealthOfHottestColor, health));
        }

        void Crumble()
        {
            var chips = EffectTemplates.Chips.InstantiateObject(position: SceneObject.Position)
                .Require<ParticleEmitter>();
            // The body has not been recoloured yet when this runs, so the chips take the colour of
            // the health before the final hit.
            chips.Color = body.Color;
            chips.Emit(16);
        }
    }
}
