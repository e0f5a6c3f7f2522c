namespace Shanhe.Core.Cloud;

/// <summary>What a stage pays.</summary>
/// <param name="ItemKind">A <see cref="CloudItem"/> kind; 0 for none.</param>
/// <param name="WeaponNumber">A place in the weapon catalogue, from 1; 0 for none.</param>
public readonly record struct StageReward(int Experience, int Coins, int ItemKind, int WeaponNumber, bool HasGeneral)
{
    public static StageReward Of(TQuanQiaModel stage)
    {
        var code = Array.ConvertAll(stage.jiangpin.Split('-'), int.Parse);
        return new(code[0], code[1], code[2], code[3], code[4] != 0);
    }

    /// <summary>Each general's share of the experience.</summary>
    public int Share => Experience / YunConfig.FormationSize;

    /// <summary>The catalogue's own row for the item.</summary>
    public TDaoJuModel? Item => ItemKind == 0 ? null : YunCommMethod.GameDaoJuList[ItemKind - 1];

    /// <summary>The catalogue's own row for the weapon.</summary>
    public TWuQiModel? Weapon => WeaponNumber == 0 ? null : GameConfig.GameWuQiList[WeaponNumber - 1];

    /// <summary>The prizes by name, as the stage list shows them.</summary>
    public string Caption => (Item is { } item ? item.mingcheng + " " : "")
        + (Weapon is { } weapon ? weapon.mingcheng + " " : "")
        + (HasGeneral ? "将领" : "");

    /// <summary>What a replay or a sweep pays: a fifth, and no prizes.</summary>
    public StageReward Repeated() => new(Fifth(Experience), Fifth(Coins), 0, 0, false);

    static int Fifth(int amount) => (int)MathF.Round(amount * 0.2f);
}
