namespace Shanhe.Core.Campaign;

public sealed partial class DLLController
{
    /// <summary>The attack bonus from a commander's leadership.</summary>
    public static int GetTongShuaiGongJiJiaCheng(int tongshuai) => Rounded(tongshuai * 0.05);

    /// <summary>The defence bonus from a commander's leadership.</summary>
    public static int GetTongShuaiFangYuiJiaCheng(int tongshuai) => Rounded(tongshuai * 0.025);

    /// <summary>The stamina bonus from an adviser's intelligence.</summary>
    public static int GetCanMouTiLiJiaCheng(int zhili) => Rounded(zhili * 0.35);

    /// <summary>The combat power shown while a line-up is arranged: of the generals as stored, without their equipment.</summary>
    /// <param name="list">The deployed cards, of which only the id and the post count.</param>
    /// <param name="isusedaoju">Whether the morale item is used.</param>
    public int GetZhanDouLiByJiangLingDragListAndDaoJu(IEnumerable<TJiangLingModel> list, bool isusedaoju)
    {
        var roster = GetAllJiangLingList();
        var lineUp = new List<TJiangLingModel>();
        foreach (var card in list)
        {
            if (roster.WithId(card.id) is not { } general)
                continue;
            general.zhenxingzhiwu = card.zhenxingzhiwu;
            lineUp.Add(general);
        }
        return GetZhanDouLiByJiaChengJiangLingList(GetZhenXingJiaChengJiangLingList(lineUp, isusedaoju), isusedaoju).Power;
    }

    /// <summary>Adds the line-up's bonuses to these very generals, and returns them in a new list.</summary>
    public static List<TJiangLingModel> GetZhenXingJiaChengJiangLingList(List<TJiangLingModel> list, bool isusedaoju)
    {
        var bonus = Bonuses(list, isusedaoju);
        foreach (var general in list)
        {
            general.wuli += bonus.Attack;
            general.fangyu += bonus.Defence;
            general.tili += bonus.Stamina;
        }
        return [.. list];
    }

    /// <summary>The combat power and the bonuses of a line-up whose generals already carry those bonuses.</summary>
    public static LineUpPower GetZhanDouLiByJiaChengJiangLingList(List<TJiangLingModel> jllist, bool isusedaoju)
    {
        var bonus = Bonuses(jllist, isusedaoju);
        var bonusWorth = Worth(bonus.Attack, bonus.Defence, bonus.Stamina);
        var power = jllist.Sum(general => general.tongshuai
            + Worth(general.wuli - bonus.Attack, general.fangyu - bonus.Defence, general.tili - bonus.Stamina)
            + 100 * general.bingli
            + Rounded(0.5 * (general.bingli * bonusWorth)));
        return bonus with { Power = power };

        static int Worth(int attack, int defence, int stamina) => attack + 5 * defence + Rounded(stamina * 0.2);
    }

    static LineUpPower Bonuses(List<TJiangLingModel> lineUp, bool morale)
    {
        var leadership = lineUp.FindLast(general => general.zhenxingzhiwu == Post.Commander)?.tongshuai ?? 0;
        var intelligence = lineUp.FindLast(general => general.zhenxingzhiwu == Post.Adviser)?.zhili ?? 0;
        return new LineUpPower
        {
            Attack = GetTongShuaiGongJiJiaCheng(leadership) + (morale ? 2 : 0),
            Defence = GetTongShuaiFangYuiJiaCheng(leadership) + (morale ? 1 : 0),
            Stamina = GetCanMouTiLiJiaCheng(intelligence),
        };
    }

    static int Rounded(double value) => (int)Math.Round(value, MidpointRounding.ToEven);
}
