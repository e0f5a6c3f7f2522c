/*
 * Lets the player spend limited cards to help or harm a faction in a running observer game. Play
 * looks for a reason to refuse, changes the faction or its cities, takes one card off the count
 * and has the game recount. Apply clamps little itself and relies on the limits that RefusalOf has
 * already checked.
 */
namespace Shanhe.Core.Observer;

public enum CardKind
{
    Plague = 1,
    Earthquake,
    Wisdom,
    Hostage,
    Beauty,
    Resolve,
}

/// <summary>The cards with which the observer meddles in one game.</summary>
public sealed class InterventionCards(ObserverGame game)
{
    const int VideoReward = 32, VirtueStep = 5;

    /// <summary>
    /// Copies, because the configured cards are shared between games while shuliang is spent in
    /// this one.
    /// </summary>
    public IReadOnlyList<TDaoJuModel> guanchaDaoJuList { get; } = [.. GuanChaConfig.GuanChaDaoJuList.Select(card => card.Copy())];

    /// <summary>Whether the reward for a video has been taken in this game.</summary>
    public bool isUserAd { get; private set; }

    /// <summary>The reward for a video, once a game: more of every card.</summary>
    public void GetADDaoJu()
    {
        // A second call loops over nothing, so a count of 9 rises to 41 only once.
        foreach (var card in isUserAd ? [] : guanchaDaoJuList)
            card.shuliang += VideoReward;
        isUserAd = true;
    }

    /// <summary>Plays a card on a faction, or returns why not.</summary>
    public Notice? Play(TDaoJuModel card, GuanChaShiLiModel? faction)
    {
        if (faction is null)
            return Notice.Bad("请选择势力及道具！").Alerting();
        // An empty text means that the card may be played; an empty stock is reported before any
        // limit of the faction.
        if ((card.shuliang <= 0 ? "道具数量为0，无法使用 ！" : RefusalOf((CardKind)card.leixing, faction)) is not "" and var refusal)
            return Notice.Bad(refusal).Alerting();
        Apply((CardKind)card.leixing, faction);
        card.shuliang--;
        // The recount updates citycount, on which the next earthquake's refusal depends.
        game.RefreshLeftShiLi();
        return null;
    }

    static string RefusalOf(CardKind kind, GuanChaShiLiModel faction) => (kind, faction) switch
    {
        (CardKind.Earthquake, { citycount: <= 1 }) => "该势力只剩下一个城池，无法使用该道具！",
        (CardKind.Wisdom, { keji: >= GuanChaShiLiModel.MaxKeJi }) => "科技已经满级，无法提升！",
        (CardKind.Hostage, { keji: <= 1 }) => "科技已经最低，无法再降低！",
        (CardKind.Beauty, { xianming: < GuanChaShiLiModel.MinXianMing + VirtueStep }) => "该势力已经败坏之极，无法再降低贤德！",
        (CardKind.Resolve, { xianming: >= GuanChaShiLiModel.MaxXianMing }) => "该势力贤德布于天下，无须再增加贤德！",
        _ => "",
    };

    void Apply(CardKind kind, GuanChaShiLiModel faction)
    {
        var cities = game.allcitylist.FindAll(city => city.yanse == faction.yanse);
        switch (kind)
        {
            case CardKind.Plague:
                // Rounding leaves garrisons of 1 to 4 unchanged, and troops on the road are not
                // touched.
                cities.ForEach(city => city.bingli = (int)MathF.Round(city.bingli * 0.9f));
                break;
            case CardKind.Earthquake:
                // Pick has at least two cities here, since a faction with one or none was refused.
                var ruin = game.Chance.Pick(cities);
                (ruin.bingli, ruin.yanse) = (0, GameConfig.grey);
                break;
            case CardKind.Wisdom or CardKind.Hostage:
                faction.keji += kind == CardKind.Wisdom ? 1 : -1;
                break;
            case CardKind.Beauty or CardKind.Resolve:
                // Only the top needs a cap, as 118 becomes 120; Beauty is refused below 35, so it
                // cannot go under 30.
                faction.xianming = Math.Min(
                    faction.xianming + (kind == CardKind.Resolve ? VirtueStep : -VirtueStep),
                    GuanChaShiLiModel.MaxXianMing);
                break;
        }
    }
}
