namespace Shanhe.Core.Battle;

/// <summary>The fixed numbers of a kind of effect, and what it turns into and sounds.</summary>
/// <param name="Life">Seconds it lasts; 0 for what flies until it arrives.</param>
/// <param name="HitTime">The age at which it strikes or heals; 0 for none.</param>
/// <param name="Reach">Half the width of the square it acts on; an aura's radius.</param>
/// <param name="Speed">Field units a second.</param>
/// <param name="Blast">What it turns into where it lands, which strikes there; null for what strikes as it is.</param>
/// <param name="Drop">How far above the point it falls on it sets out, for what falls from the sky.</param>
/// <param name="Sound">What it sounds as it strikes; null for silence.</param>
/// <param name="CallSound">What it sounds as another effect calls it down; null for what only a skill's release sets going.</param>
public readonly record struct EffectProfile(
    float Life = 0, float HitTime = 0, float Reach = 0, float Speed = 0, EffectKind? Blast = null, float Drop = 0, string? Sound = null,
    string? CallSound = null)
{
    public static EffectProfile Of(EffectKind kind) => kind switch
    {
        EffectKind.GongJian or EffectKind.GongJianHuo or EffectKind.MoFaDan => new(Speed: 8),
        EffectKind.LongDan => new(Speed: 8, Reach: 0.6f),
        EffectKind.ZhaDan => new(Speed: 12, Blast: EffectKind.ZhaDanBlast),
        EffectKind.Skill017 => new(Speed: 12),
        EffectKind.ZhaDanBlast => new(Life: 0.45f, HitTime: 0.08f, Reach: 0.53f),
        EffectKind.AbBoom => new(Life: 0.22f),
        EffectKind.IceBoom or EffectKind.FireBoom or EffectKind.Skill001 => new(Life: 0.4f),
        EffectKind.ShanBi or EffectKind.CiKeShanHou => new(Life: 0.5f),
        EffectKind.LiDun => new(Life: SoldierManager.ShieldSeconds),
        EffectKind.YunXuan => new(Life: SoldierManager.StunSeconds),
        EffectKind.Skill002 => new(Life: 0.6f, HitTime: 0.6f, Reach: 1.65f),
        EffectKind.Skill003 => new(Speed: 10, Reach: 0.7f),
        EffectKind.Skill004 => new(Life: 5.5f),
        EffectKind.Skill004FuJia => new(Life: 5.5f, Reach: 1.6f),
        EffectKind.Skill005 => new(Life: 0.8f, HitTime: 0.3f, Reach: 1.5f),
        EffectKind.Skill006 => new(Life: 0.7f, HitTime: 0.3f, Reach: 1),
        EffectKind.Skill008 => new(Life: SoldierManager.RootSeconds),
        EffectKind.Skill009 => new(Life: 0.7f),
        EffectKind.Skill010 => new(Speed: 10, Sound: "skill006"),
        EffectKind.Skill011 => new(Speed: 10, Sound: "skill011"),
        EffectKind.Skill012 => new(Speed: 15, Reach: 0.4f),
        EffectKind.Skill014 => new(Speed: 7.5f, Reach: 0.65f, Blast: EffectKind.Skill014Blast, Drop: 3),
        EffectKind.Skill016 => new(Speed: 7.5f, Reach: 0.65f, Blast: EffectKind.Skill016Blast, Drop: 6, CallSound: "skill011"),
        EffectKind.Skill014Blast => new(Life: 0.55f, HitTime: 0.08f, Reach: 0.65f, Sound: "skill014-1"),
        EffectKind.Skill016Blast => new(Life: 0.55f, HitTime: 0.08f, Reach: 0.65f, Sound: "skill016"),
        EffectKind.Skill015 => new(Life: 0.45f, HitTime: 0.12f),
        EffectKind.Skill018 => new(Life: 0.6f, HitTime: 0.6f),
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };
}
