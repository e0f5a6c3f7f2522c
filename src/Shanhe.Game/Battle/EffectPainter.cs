/*
 * Turns each active battle effect into one or two sprites and queues them by depth; BattleView
 * calls Queue for each effect in every frame and afterwards sends the queued sprites to the card.
 * BookOf picks the flipbook for the effect's kind, Place picks the frame and gives position, size
 * and tint, and the switch in Queue then bends that sprite to what the kind needs. The painter
 * keeps no state between frames: what is drawn follows from the effect's age, progress, serial and
 * positions, and from the frames that BattleFigures holds.
 */
using Shanhe.Core.Battle;
using Shanhe.Engine.World;
using Shanhe.Game.Art.Effects;
using static Shanhe.Game.Art.Effects.Easing;

namespace Shanhe.Game.Battle;

/// <summary>Draws projectiles, skills, bursts and marks.</summary>
sealed class EffectPainter(BattleFigures figures)
{
    /// <summary>How much larger a mark is on a general than on a soldier.</summary>
    const float GeneralScale = 1.55f;

    /// <summary>Missiles travel along the ground, and are shown at the height of a chest.</summary>
    static readonly Vector2 FlightHeight = new(0, 0.35f);

    public void Queue(WorldPainter world, BattleEffect effect)
    {
        var (book, t) = (BookOf(effect), effect.Progress);
        // The plain sprite, which a kind without a case below keeps as it is. Extra sprites are
        // queued inside the switch, this one after it.
        var sprite = Place(book, effect);
        switch (effect.Kind)
        {
            case EffectKind.Skill014 or EffectKind.Skill016:
                // The mark lies where the missile will come down, so it takes lastPosition while
                // the missile itself follows Position. It drops the effect's tint and keeps its
                // own colours.
                var landfall = Place(MissileArt.Landfall, effect) with { Position = effect.lastPosition, Tint = null };
                world.Queue(BattleEffect.OnTheGround, Faded(landfall, Phase(effect.Age, 0, 0.3f)));
                // Both fades run on Age and not on Progress, so a longer flight does not slow
                // them; the missile's ends at 0.08, well before the mark's at 0.3.
                sprite = Faded(InFlight(sprite, effect), Phase(effect.Age, 0, 0.08f));
                break;
            case EffectKind.Skill002:
                sprite = Unfolding(sprite, t, turn: 200);
                // The whirl turns 620 degrees while the circle turns 200, and lies in front of the
                // crowd, whereas the circle stays on the effect's own layer.
                world.Queue(BattleEffect.InFront, Unfolding(Place(SpellArt.Whirl, effect), t, turn: 620));
                break;
            case EffectKind.Skill004FuJia:
                // With an opening of 0.06 the aura has its full size almost at once; the usual 0.4
                // takes far more of its life.
                sprite = Unfolding(sprite, t, turn: 140, opening: 0.06f);
                break;
            case EffectKind.Skill005:
                // Only the snowflake unfolds on the ground. The frost keeps its placed size and
                // goes in front of the crowd.
                world.Queue(BattleEffect.OnTheGround, Unfolding(Place(SpellArt.Snowflake, effect), t, turn: 20));
                break;
            case EffectKind.Skill015:
                sprite = sprite with { Position = effect.lastPosition };
                break;
            case EffectKind.YunXuan:
                // Lifted above the feet to suit the body: 0.85 units on a general, 0.36 on a
                // soldier.
                sprite = sprite with { Position = effect.Position + new Vector2(0, IsOnGeneral(effect) ? 0.85f : 0.36f) };
                break;
            case EffectKind.ShanBi or EffectKind.LiDun or EffectKind.Skill008 or EffectKind.Skill009 or EffectKind.Skill018:
                sprite = sprite with { Height = sprite.Height * (IsOnGeneral(effect) ? GeneralScale : 1) };
                break;
            case EffectKind.AbBoom or EffectKind.IceBoom or EffectKind.FireBoom:
                // The tint has done its work in BookOf, where it chooses between the cold and the
                // hot hit, and would otherwise colour the picture as well. Odd and even serials
                // face opposite ways, so that neighbouring hits differ.
                sprite = sprite with { Tint = null, FlipX = effect.Serial % 2 == 0 };
                break;
            // This must stay below the named kinds: a case that matches earlier wins, and a moving
            // effect with a case of its own would lose it here.
            case var _ when effect.Profile.Speed > 0:
                sprite = InFlight(sprite, effect);
                break;
        }
        world.Queue(ShowsOverTheCrowd(effect.Kind) ? BattleEffect.InFront : effect.LayerOrder, sprite);
    }

    /// <summary>
    /// A new kind needs an entry here, or drawing it throws.
    /// </summary>
    static Flipbook BookOf(BattleEffect effect) => effect.Kind switch
    {
        EffectKind.GongJian => MissileArt.Arrow,
        EffectKind.GongJianHuo => MissileArt.FireArrow,
        EffectKind.MoFaDan => MissileArt.MagicBolt,
        EffectKind.LongDan => MissileArt.Fireball,
        EffectKind.ZhaDan => MissileArt.Bomb,
        EffectKind.ZhaDanBlast => BurstArt.BombBlast,
        EffectKind.AbBoom => BurstArt.Spark,
        EffectKind.IceBoom => effect.Tint is null ? BurstArt.ColdHit : BurstArt.HotHit,
        EffectKind.FireBoom => BurstArt.Splash,
        EffectKind.ShanBi => MarkArt.Dodge,
        EffectKind.CiKeShanHou => MarkArt.Blink,
        EffectKind.LiDun => MarkArt.Shield,
        EffectKind.YunXuan => MarkArt.Stun,
        EffectKind.Skill001 => BurstArt.CriticalSlash,
        EffectKind.Skill002 => SpellArt.Taiji,
        EffectKind.Skill003 => MissileArt.ThunderDash,
        EffectKind.Skill004 => SpellArt.GoldenBell,
        EffectKind.Skill004FuJia => SpellArt.Aura,
        EffectKind.Skill005 => SpellArt.Frost,
        EffectKind.Skill006 => SpellArt.Blaze,
        EffectKind.Skill008 => MarkArt.Vines,
        EffectKind.Skill009 => MarkArt.Gate,
        EffectKind.Skill010 => MissileArt.SunsetArrow,
        EffectKind.Skill011 => MissileArt.IceArrow,
        EffectKind.Skill012 => MissileArt.LightArrow,
        EffectKind.Skill014 => MissileArt.Meteor,
        EffectKind.Skill014Blast => BurstArt.MeteorBlast,
        EffectKind.Skill015 => SpellArt.Thunderbolt,
        EffectKind.Skill016 => MissileArt.IceRock,
        EffectKind.Skill016Blast => BurstArt.IceBlast,
        EffectKind.Skill017 => MissileArt.CrossbowBolt,
        EffectKind.Skill018 => MarkArt.Heal,
        _ => throw new ArgumentOutOfRangeException(nameof(effect)),
    };

    /// <summary>What a player must not miss, and the ranks in front of it would hide.</summary>
    static bool ShowsOverTheCrowd(EffectKind kind) => kind is EffectKind.YunXuan or EffectKind.Skill001 or EffectKind.Skill004
        or EffectKind.Skill005 or EffectKind.Skill011 or EffectKind.Skill014Blast or EffectKind.Skill015 or EffectKind.Skill016Blast
        or EffectKind.Skill018 or EffectKind.ZhaDanBlast;

    /// <summary>
    /// False also when the effect has no target, which then gets the soldier's size.
    /// </summary>
    static bool IsOnGeneral(BattleEffect effect) => effect.targetEnemy is { isjiangling: true };

    static WorldSprite InFlight(WorldSprite sprite, BattleEffect effect) =>
        sprite with { Position = effect.Position + FlightHeight, Rotation = effect.Rotation };

    /// <summary>
    /// Whether a book opens out from nothing, and is drawn at every size on the way: those that <see cref="Unfolding"/> draws. They
    /// alone are kept with smaller copies.
    /// </summary>
    public static bool Unfolds(Flipbook book) =>
        ReferenceEquals(book, SpellArt.Taiji) || ReferenceEquals(book, SpellArt.Whirl) || ReferenceEquals(book, SpellArt.Aura)
        || ReferenceEquals(book, SpellArt.Snowflake);

    /// <summary>A circle that opens out to its reach, turns by so many degrees and fades at the last.</summary>
    static WorldSprite Unfolding(WorldSprite sprite, float t, float turn, float opening = 0.4f) =>
        Faded(sprite with { Height = sprite.Height * Rush(Phase(t, -0.02f, opening)), Rotation = turn * t }, FadeAfter(t, 0.88f));

    /// <summary>
    /// Sets the alpha outright, so a tint's own alpha is lost, and an untinted sprite becomes white
    /// at that alpha. Opacity must lie between 0 and 1 to fit a byte: 0.5 gives 127.
    /// </summary>
    static WorldSprite Faded(WorldSprite sprite, float opacity) =>
        sprite with { Tint = (sprite.Tint ?? SKColors.White).WithAlpha((byte)(255 * opacity)) };

    WorldSprite Place(Flipbook book, BattleEffect effect)
    {
        // A book with a period loops by age, shifted by the serial so that effects born together
        // are out of step: 8 frames, half a period and serial 3 give (4 + 3) % 8 = 7. A book
        // without one plays once by progress, held at its last frame, since a progress of 1 would
        // give 8.
        var frame = book.Period > 0
            ? ((int)(effect.Age / book.Period * book.Frames) + effect.Serial) % book.Frames
            : Math.Min((int)(effect.Progress * book.Frames), book.Frames - 1);
        // A frame may hold only the part of the book's bounds that it paints, and is as tall as that part.
        var sprite = figures.Effects[book][frame];
        return new WorldSprite(sprite, effect.Position, sprite.Size.Height / Flipbook.StepsPerUnit, effect.Tint?.ToSkia(), effect.IsFlipped);
    }
}
