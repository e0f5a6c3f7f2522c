/*
 * Trades money for food and back, and offers the appeasement when the granary allows it. Each
 * successful action rebuilds the whole body from the current record, so stocks, slider limits and
 * the appeasement's state are up to date.
 */
using Shanhe.Core.Campaign.Domestic;

namespace Shanhe.Game.Domestic;

/// <summary>The agriculture office (dasinong): exchanges, and the appeasement.</summary>
sealed class DaSiNongManager : ModalPanel
{
    readonly DLLController stored;
    readonly Granary granary;
    /// <summary>
    /// The sliders are fields because the trade handlers read them and each rebuild uses them
    /// again.
    /// </summary>
    readonly Slider money = Slider("SliderQianToLiangChange", max: 0), food = Slider("SliderLiangToQianChange", max: 0);

    public DaSiNongManager(DLLController stored) : base("大司农", PanelSize.Medium)
    {
        (this.stored, granary) = (stored, new Granary(stored));
        InitView();
    }

    void InitView()
    {
        var record = stored.GetCurrentRecord();
        Body = Column(
            Exchange("以钱换粮", "money", "food", money, record.money, BtnQianHuanLiang),
            Exchange("以粮换钱", "food", "money", food, record.food, BtnLiangHuanQian),
            granary.OffersAppeasement ? Appeasement() : null);
    }

    static Node Exchange(string title, string given, string received, Slider amount, int stock, Action trade)
    {
        // The stock caps the slider, and the amount returns to 0, so a finished trade is not left
        // set up for the next one.
        amount.SetRange(0, stock);
        amount.Value = 0;
        return Well(
            Row(Heading(title).Grow(), Icon(given), Label(() => $"{amount.Value} / {Granary.YieldOf(amount.Value)}"), Icon(received)),
            Row(amount.Grow(), Caption($"MAX:{stock}").Width(200), Button("兑换", trade).Silent().Width(240)));
    }

    Node Appeasement() => Well(
        Heading("安抚百姓"),
        granary.HasAppeased
            ? Label("本月已经安抚，民心暂定。").Colored(GameConfig.Cgreen.ToSkia())
            : Row(Paragraph("花费四分之一的钱币和粮食，本月的叛乱有六成几率被平息。").Grow(), MainButton("安抚", BtnAnFu).Silent().Width(240)));

    void BtnQianHuanLiang() => Traded(granary.BuyFood(money.Value));

    void BtnLiangHuanQian() => Traded(granary.SellFood(food.Value));

    void BtnAnFu()
    {
        granary.Appease();
        // The rebuild replaces the button with the note once HasAppeased is true.
        InitView();
    }

    void Traded(Notice? refusal)
    {
        // A refusal skips the rebuild, so the chosen amount stays on the slider.
        if (!Comm.Show(refusal))
            InitView();
    }
}
