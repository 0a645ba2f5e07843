/*
 * Defines the templates of a row, a brick and the bonuses that a row can hold. BuildBrick makes
 * the brick; the other cells go through Bonus, and Laser adds a beam on top of that. Every cell
 * has a visible child, the face, and an Animator that scales only this child, so that the collider
 * and the scale set by the generator are left alone. Brick hits also throw chips, which are
 * limited in time for each brick.
 */
using Plinkara.Scripts;
using static Bumpvale.Content.BoardArt;
using static Bumpvale.Content.BoardLayout;

namespace Bumpvale.Content;

/// <summary>The rows and their cells. A cell is one unit wide; the generator scales it to the grid.</summary>
public static class CellTemplates
{
    /// <summary>
    /// In cell widths. Rings are painted with a radius of 0.28 and the coin is 0.56 wide, so the
    /// trigger reaches slightly beyond what is seen.
    /// </summary>
    const float BonusRadius = 0.33f;
    const float SpawnSeconds = 0.35f;
    /// <summary>
    /// The least time between two bursts of chips from a brick that survives its hits; the breaking
    /// hit does not wait for it.
    /// </summary>
    const float ChipIntervalSeconds = 0.15f;

    public static readonly Template<Row> Row = new("Row", () => new SceneObject().With(new Row()));

    public static readonly Template<RowObject> Brick = new("Brick", BuildBrick);

    public static readonly Template<RowObject> Plus = new("Plus", () =>
        Bonus(new PlusBonus { _ballPlus1Template = EffectTemplates.BallPlusOne }, BoardArt.Plus, size: 1));

    public static readonly Template<RowObject> Coin = new("Coin", () =>
        Bonus(new Coin { _coinPlus1Template = EffectTemplates.CoinPlusOne }, Look.Coin, size: 0.56f));

    public static readonly Template<RowObject> RowLaser = new("RowLaser", () =>
        Laser(new HorizontalBonus(), BoardArt.RowLaser, isLevel: true));

    public static readonly Template<RowObject> ColumnLaser = new("ColumnLaser", () =>
        Laser(new VerticalBonus(), BoardArt.ColumnLaser, isLevel: false));

    public static readonly Template<RowObject> Bounce = new("Bounce", () =>
        Bonus(new BounceBonus { _pointerSettings = BoardAssets.Aiming }, BoardArt.Bounce, size: 1));

    static SceneObject BuildBrick()
    {
        // The canvas has 100 units to a cell, so the label takes 0.88 by 0.6 of it. Long numbers
        // may shrink to 0.4 of the font size, from 43 to 17.2.
        var number = Widgets.Label("", 43, Palette.Night).Sized(88, 60).Set<Text>(text => text.MinScale = 0.4f);
        var face = new SceneObject("Face").Holding(
            Shown(BoardArt.Brick, Vector2.One, BoardOrder.Cell).Out(out SpriteRenderer body),
            Shown(BrickLight, BrickLight.Size / 100, BoardOrder.CellLight).PutAt(0, 0.36f)
                .Out(out SpriteRenderer light),
            WorldCanvas(100, BoardOrder.CellText, number));
        var brick = new Brick
        {
            spriteRenderer = body,
            spriteRendererLight = light,
            lifeText = number.Require<Text>(),
            hitParticleTemplate = EffectTemplates.Chips,
        };
        // Captured by ThrowChips, so each brick built keeps its own time and a hit on one does not
        // silence its neighbours.
        float nextChipsAt = 0;

        return new SceneObject().Holding(face).With(
            new Tag { value = Tag.BRICK },
            new Body { Kind = BodyKind.Kinematic, GravityScale = 1.6f, Inertia = 0.4f },
            // Reaching to the middle of the gaps makes neighbours one flat wall.
            new BoxCollider { Size = new(Pitch / CellSide) },
            new RowObject(),
            brick,
            new Animator
            {
                States =
                [
                    PopIn(Plinkara.Scripts.Brick.SpawnClip, face),
                    new(Plinkara.Scripts.Brick.HitClip, 0.14f, Flinch) { OnEnter = ThrowChips },
                ],
            });

        // Starts at 0.88, swings a little past full size and ends at exactly 1.
        void Flinch(float t) => face.LocalScale = new(0.88f + 0.12f * Ease.OutBack(t));

        void ThrowChips()
        {
            // A life of 0 marks the breaking hit, which passes the time check; a life below 0
            // throws nothing. If a surviving brick is hit at 1.00, 1.10 and 1.16 seconds, chips
            // fly at the first and the third, since the next are due at 1.15.
            bool breaks = brick.life == 0;
            if (!breaks && (brick.life < 0 || Time.Now < nextChipsAt))
                return;

            nextChipsAt = Time.Now + ChipIntervalSeconds;
            var chips = brick.CreateHitParticle().SceneObject.Require<ParticleEmitter>();
            // The colour is read at the moment of the hit and set before Emit, so that the chips
            // match the brick as it looks now.
            chips.Color = body.Color;
            chips.Emit(breaks ? 16 : 3);
        }
    }

    /// <summary>
    /// The shared shape of all bonuses: a trigger that does not stop a ball, and a face that pops
    /// in by default and, on the Hit trigger, jumps to 1.35 and settles back to 1.
    /// </summary>
    static SceneObject Bonus(BonusCell bonus, Sprite sprite, float size) => new SceneObject()
        .Holding(Shown(sprite, new(size), BoardOrder.Cell).As(out var face))
        .With(
            new Body { Kind = BodyKind.Kinematic },
            new CircleCollider { Radius = BonusRadius, IsTrigger = true },
            new RowObject(),
            bonus,
            new Animator
            {
                DefaultState = "Spawn",
                States =
                [
                    PopIn("Spawn", face),
                    new("Hit", 0.2f, t => face.LocalScale = new(1.35f - 0.35f * Ease.Out(t))) { Trigger = "Hit" },
                ],
            });

    static SceneObject Laser(LaserBonus bonus, Sprite sprite, bool isLevel)
    {
        // The beam is a child of the cell and scales with it, so its length is given in cells: 5.6
        // / 0.743 is about 7.54 for a row, and 7.1 / 0.743 about 9.56 for a column. The picture is
        // upright, hence the turn for level beams.
        var size = new Vector2(0.42f, (isLevel ? Width : Top - Floor) / CellSide);
        var beam = Shown(Beam, size, BoardOrder.Beam);
        beam.LocalRotation = isLevel ? 90 : 0;
        var cell = Bonus(bonus, sprite, size: 1).Holding(beam.With(new WallToWall(isLevel)));
        return cell.With(new LaserEffect { laserSprite = beam.Require<SpriteRenderer>(), enlargementTime = 0.09f });
    }

    static AnimationState PopIn(string name, SceneObject face) =>
        new(name, SpawnSeconds, t => face.LocalScale = new(Ease.OutBack(t)));

    /// <summary>Keeps a beam centred on the playfield, wherever along it its cell is.</summary>
    sealed class WallToWall(bool isLevel) : Component
    {
        protected override void OnLateFrame()
        {
            // Needs a parent, the cell. World positions are set in the late frame, after the cell
            // may have moved: a level beam keeps the cell's height at x = 0, an upright one keeps
            // its x at the middle height, 0.05.
            var cell = SceneObject.Parent!.Position;
            SceneObject.Position = isLevel ? cell with { X = 0 } : cell with { Y = (Top + Floor) / 2 };
        }
    }
}
