/*
 * Trains a chosen general by one level for money or food. SearchableGenerals lists the trainees
 * and raises Listed, which keeps or replaces the choice; ChoooseJiangLing then rebuilds the side
 * panel for him. Training reloads the list, so the panel's new level and price arrive by that same
 * path. The means of payment is kept apart from the choice and outlasts it.
 */
using Shanhe.Core.Campaign.Commands;
using Shanhe.Core.Campaign.Domestic;
using Shanhe.Game.Ui.Generals;

namespace Shanhe.Game.Domestic;

/// <summary>The training ground (xiaochang).</summary>
sealed class XiaoChangPanelManager : ModalPanel
{
    /// <summary>
    /// These values serve only to tell the two payment buttons apart; Train receives a bool, true
    /// for money.
    /// </summary>
    const string Money = "1", Food = "2";

    readonly TrainingGround ground;
    readonly RecordWatch watch;
    readonly SearchableGenerals trainees;
    readonly PortraitColumn infoPanel = new PortraitColumn().Pad(24).On(Skins.Well).Width(560);
    TJiangLingModel? chooseJiangLing;

    /// <summary>The means of payment.</summary>
    string zhifufangshi = Money;

    public XiaoChangPanelManager(DLLController stored) : base("校场", PanelSize.Full)
    {
        (ground, watch) = (new TrainingGround(stored), new RecordWatch(stored));
        trainees = new SearchableGenerals(
            stored, new GeneralSearch(stored, ground.Trainees, general => general.level), "等级", pageSize: 20,
            "没有可以训练的将领", ChoooseJiangLing, general => general.id == chooseJiangLing?.id);
        // Subscribed before the first InitView, so that its listing can already choose a general.
        trainees.Listed += OnListed;
        Body = Row(Column(trainees.Table.Grow(), trainees.SearchBar).Grow(), infoPanel);
        trainees.InitView("");
    }

    void OnListed(bool isWhole)
    {
        // Only a whole listing may move the choice; a partial one leaves the side panel alone. The
        // general is looked up again by id to get the listed object, with the first trainee as
        // fallback and null when there is none.
        if (isWhole)
            ChoooseJiangLing(trainees.List.Find(general => general.id == chooseJiangLing?.id) ?? trainees.List.FirstOrDefault());
    }

    /// <summary>
    /// Null stands for an empty list and leaves only the rule on display. Otherwise the level and
    /// price are fixed here, a general of level 7 showing "Lv 7 → Lv 8", while the payment icon and
    /// the stock are lambdas.
    /// </summary>
    void ChoooseJiangLing(TJiangLingModel? general)
    {
        chooseJiangLing = general;
        var rule = Caption($"每次训练提升一级，<br>最高可训练到{TrainingGround.TopLevel}级。").Wrapped().TextCenter().Grow();
        if (general is null)
        {
            infoPanel.Replace(rule);
            return;
        }
        infoPanel.Replace(
            new Portrait(general, 224),
            Heading(general.name).TextCenter(),
            Label($"Lv {general.level} → Lv {general.level + 1}").TextCenter(),
            rule,
            Row(Caption("花费").Grow(), Icon(() => zhifufangshi == Money ? "money" : "food"), Label($"{TrainingGround.PriceFor(general)}")),
            Row(Caption("现有").Grow(), Label(() => $"{(zhifufangshi == Money ? watch.Record.money : watch.Record.food)}")),
            Grid(2, Payment("用钱币", Money), Payment("用粮食", Food)),
            MainButton("训练", BtnXunLian));
    }

    Button Payment(string text, string means) => Button(text, BtnSelectNanDu, means).ChosenWhen(() => zhifufangshi == means);

    /// <summary>
    /// Needs no rebuild, because the icon, the stock and the chosen mark all read zhifufangshi
    /// through lambdas.
    /// </summary>
    void BtnSelectNanDu(string zf) => zhifufangshi = zf;

    void BtnXunLian()
    {
        // Only a false result from Comm.Show reloads the list, with the search text cleared.
        if (!Comm.Show(ground.Train(chooseJiangLing!, zhifufangshi == Money)))
            trainees.InitView("");
    }
}
