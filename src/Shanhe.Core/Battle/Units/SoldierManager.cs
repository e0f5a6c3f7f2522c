namespace Shanhe.Core.Battle;

/// <summary>A unit on the field: a general, one of his soldiers, or a dragon he summoned.</summary>
public sealed partial class SoldierManager
{
    /// <summary>The seconds a dragon stays.</summary>
    const int julongshijian = 30;

    readonly UnitProfile profile;
    float julongTime;
    int julongjishimiao;

    /// <param name="values">Added to those of its kind.</param>
    /// <param name="row">A general's battle row.</param>
    internal SoldierManager(Army army, TJiangLingModel general, UnitKind kind, UnitValues values, Vector2 position, string row = "")
    {
        (Army, Serial, General, leixing, Position) = (army, army.FullStrength, general, kind, position);
        profile = UnitProfile.Of(kind, general.leixing, Field.Rules);
        (sbwuli, sbfangyu, sbmaxtili) = profile.Base + values;
        sbtili = sbmaxtili;
        IsRearGeneral = row == Deployment.RearRow;
        FacesLeft = army.zhenying == Side.Right;
        zhiling = Field.Rules.HasOrders && !IsAirborne ? Order.Hold : Order.Charge;
        skillIcon = isjiangling ? SkillIconManager.For(this) : null;
        FigureKey = kind == UnitKind.General ? general.touxiang : FigureOf(kind, army.LineUp.Skin);
    }

    public Army Army { get; }

    /// <summary>Its place in the order in which its side's units came to the field.</summary>
    public int Serial { get; }

    /// <summary>The record of the general whose group it belongs to.</summary>
    public TJiangLingModel General { get; }

    /// <summary>The id of its group's general.</summary>
    public string jianglingid => General.id;

    /// <summary>Its kind.</summary>
    public UnitKind leixing { get; }

    /// <summary>The troop kind of its group.</summary>
    public UnitKind jlshibingleixing => (UnitKind)General.bingzhong;

    /// <summary>It is a general.</summary>
    public bool isjiangling => leixing == UnitKind.General;

    public bool IsAirborne => leixing == UnitKind.Dragon;

    /// <summary>A general who keeps to the back of the field.</summary>
    public bool IsRearGeneral { get; }

    /// <summary>The picture key of its figure.</summary>
    public string FigureKey { get; }

    /// <summary>The figure of a soldier of this kind, in a side's skin.</summary>
    public static string FigureOf(UnitKind kind, string skin) => kind == UnitKind.Dragon ? "dragon" : $"soldier{(int)kind}{skin}";

    /// <summary>Where its feet are.</summary>
    public Vector2 Position
    {
        get;
        internal set
        {
            field = value;
            Army.Sweep.Invalidate();
        }
    }

    public bool FacesLeft { get; private set; }

    public int LayerOrder => CommMethond.GetLayerOrder(Position.Y, IsAirborne);

    /// <summary>Its order.</summary>
    public Order zhiling { get; internal set; }

    /// <summary>Attack: the value of one blow.</summary>
    public int sbwuli { get; }

    /// <summary>Defence. It never lowers a blow; the kinds that counter this one add it to theirs.</summary>
    public int sbfangyu { get; }

    /// <summary>Hit points when unhurt.</summary>
    public int sbmaxtili { get; }

    /// <summary>Hit points.</summary>
    public int sbtili { get; private set; }

    /// <summary>A general's skill, if he has one.</summary>
    public SkillIconManager? skillIcon { get; }

    /// <summary>The share of its time that a dragon has left, falling a second at a time.</summary>
    public float LifeLeft => 1 - (float)julongjishimiao / julongshijian;

    public bool isDead { get; private set; }

    /// <summary>Dead, and done falling.</summary>
    public bool IsGone { get; private set; }

    public bool HasRetreated { get; private set; }

    /// <summary>Alive and on the field.</summary>
    public bool IsFighting => !isDead && !HasRetreated;

    Battlefield Field => Army.Field;

    internal void Act(float dt)
    {
        if (!isDead)
        {
            if (isjiangling && IsComputerLed && IsBiding)
                RightAI.Command(this);
            if (shield.IsOn)
            {
                shield.Step(dt);
                return;
            }
            if (!isMagicing && !isDingShen && !isYunXuan)
            {
                attackCdTime += dt;
                DoByZhiLing(dt);
            }
            if (IsAirborne)
                JuLongJiShi(dt);
        }
        StepStatuses(dt);
    }

    /// <summary>Counts a dragon's time.</summary>
    void JuLongJiShi(float dt)
    {
        if ((julongTime += dt) < 1)
            return;
        julongTime = 0;
        if (++julongjishimiao >= julongshijian && IsFighting)
            Dead();
    }

    void Dead()
    {
        isDead = true;
        if (isjiangling)
            RouseGroup();
        Play(UnitClip.Dead);
    }
}
