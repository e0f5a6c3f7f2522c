namespace Shanhe.Core.Battle;

/// <summary>The fixed numbers of a kind of effect.</summary>
/// <param name="Life">Seconds it lasts; 0 for what flies until it arrives.</param>
/// <param name="HitTime">The age at which it strikes or heals; 0 for none.</param>
/// <param name="Reach">Half the width of the square it acts on; an aura's radius.</param>
/// <param name="Speed">Field units a second.</param>
public readonly record struct EffectProfile(float Life = 0, float HitTime = 0, float Reach = 0, float Speed = 0)
{
    public static EffectProfile Of(EffectKind kind) => kind switch
    {
        EffectKind.GongJian or EffectKind.GongJianHuo or EffectKind.MoFaDan => new(Speed: 8),
        EffectKind.LongDan => new(Speed: 8, Reach: 0.6f),
        EffectKind.ZhaDan or EffectKind.Skill017 => new(Speed: 12),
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
        EffectKind.Skill010 or EffectKind.Skill011 => new(Speed: 10),
        EffectKind.Skill012 => new(Speed: 15, Reach: 0.4f),
        EffectKind.Skill014 or EffectKind.Skill016 => new(Speed: 7.5f, Reach: 0.65f),
        EffectKind.Skill014Blast or EffectKind.Skill016Blast => new(Life: 0.55f, HitTime: 0.08f, Reach: 0.65f),
        EffectKind.Skill015 => new(Life: 0.45f, HitTime: 0.12f),
        EffectKind.Skill018 => new(Life: 0.6f, HitTime: 0.6f),
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };
}
