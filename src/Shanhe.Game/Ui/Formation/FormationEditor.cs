/*
 * Builds the formation screen round one FormationPlan and turns presses into changes of it. The
 * chosen general's id ties the parts together: a list card or an occupied cell sets it through
 * GetJiangLingInfo, cards and cells compare themselves with it to show their mark, and the post,
 * position and troop buttons act on it. Dragging is left to FormationGrid, which changes the board
 * itself and hands back refusals to show.
 */
using Shanhe.Core.Cloud;
using Shanhe.Core.Formation;
using Shanhe.Game.Ui.Generals;

namespace Shanhe.Game.Ui.Formation;

/// <summary>Arranges a formation: the generals above; below them the chosen one, the grid and the screen's own controls.</summary>
sealed class FormationEditor : GamePanel
{
    readonly FormationPlan plan;
    readonly GeneralDetails details = new() { FigureColor = GameConfig.FontHuiSe.ToSkia(), FillsRoom = true };

    /// <summary>The id of the general whose details are shown.</summary>
    string choosezhenxingjianglingid = "";

    /// <param name="controls">What stands to the right of the grid, under the count and the power.</param>
    public FormationEditor(FormationPlan plan, params IEnumerable<Node?> controls)
    {
        this.plan = plan;
        // Set before the first general is shown, because Show reads it while building the soldiers
        // figure.
        details.LeadsFullCompany = plan is CloudFormation;
        var board = plan.Board;
        // Comm is reached through the scene, which the panel is not yet in here, so the lambda
        // puts off the lookup until a drop is refused.
        var grid = new FormationGrid(plan, ListCard, CellButton, notice => Comm.Show(notice));
        Add(Column(
            grid.List,
            Row(
                Stack(details).Pad(12).On(Skins.Card).Named("generalPanel"),
                Card(
                    Row(Caption("把上方的将领拖到格子里，拖回上方即下阵").Grow(), Caption("敌军方向"), Icon("ui-right", 40)).Gap(8),
                    grid.Cells.Grow(),
                    Actions(Button(Post.Commander, "设为主将", BtnZhuJiang), Button(Post.Adviser, "设为参谋", BtnCanMou)))
                    .Justified(Align.Center).Width(880),
                new RoomyColumn(
                [
                    Row(
                        Stat("general", "上阵", () => $"{board.jlItemInZhenXinglist.Count} / {board.maxshangzheng}").Grow(),
                        Stat("power", "战力", Heading(() => $"{plan.Power}")).Grow()),
                    Divider(),
                    .. controls,
                ])
                { WidestGap = 96, TallerButtons = 64 }.Pad(Margin, 24).On(Skins.Card).Solid().Named("controlPanel").Grow()).Grow()));
        // With an empty roster the id stays empty and the pane keeps its note that nobody is
        // chosen.
        if (plan.Roster is [var first, ..])
            ChoooseJiangLing(first);
    }

    Button ListCard(TJiangLingModel general, Node card) =>
        Choice(ChoooseJiangLing, general, card).Pad(8).ChosenWhen(() => general.id == choosezhenxingjianglingid);

    /// <summary>
    /// Silent, as BtnZhenXingGeZi plays the sound itself, and only for an occupied cell.
    /// </summary>
    Button CellButton(int cell, Node content) => new Button(new Handler(nameof(BtnZhenXingGeZi), () => BtnZhenXingGeZi(cell)), content)
        .On(Skins.Row).Silent().ChosenWhen(() => plan.Board.At(cell)?.jlid == choosezhenxingjianglingid);

    void ChoooseJiangLing(TJiangLingModel general) => GetJiangLingInfo(general.id);

    /// <summary>Chooses the general of a cell, if it has one.</summary>
    void BtnZhenXingGeZi(int cell)
    {
        if (plan.Board.At(cell) is not { } card)
            return;
        GetJiangLingInfo(card.jlid);
        Comm.PlayButtonMusic();
    }

    void GetJiangLingInfo(string jlid)
    {
        choosezhenxingjianglingid = jlid;
        if (plan.GetJiangLingInfo(jlid) is not { Own: var own } general)
            return;
        details.Show(
            general,
            beside: GeneralDetails.Worn(general),
            GeneralDetails.TroopKinds(own, SetBingFu),
            Row(Caption("站位"), RowButton("阵后", "3"), RowButton("阵中", "1"), RowButton("阵前", "2")).Gap(6));

        // The codes do not follow the order on screen: rear is 3, middle 1, front 2.
        Button RowButton(string text, string weizhi) =>
            Button(text, SetBattleWeiZhi, weizhi).Silent().ChosenWhen(() => own.battlewz == weizhi).Grow();
    }

    void SetBattleWeiZhi(string weizhi)
    {
        plan.SetBattleWeiZhi(choosezhenxingjianglingid, weizhi);
        GetJiangLingInfo(choosezhenxingjianglingid);
    }

    /// <summary>
    /// The pane's heading holds the troop kind as fixed text, so the pane is rebuilt after the
    /// change.
    /// </summary>
    void SetBingFu(int bingfu)
    {
        plan.SetBingFu(choosezhenxingjianglingid, bingfu);
        GetJiangLingInfo(choosezhenxingjianglingid);
    }

    /// <summary>
    /// The chosen general may come from the list and not stand in the grid; the board decides, and
    /// its answer is shown.
    /// </summary>
    void BtnZhuJiang() => Comm.Show(plan.Board.Appoint(choosezhenxingjianglingid, Post.Commander));

    void BtnCanMou() => Comm.Show(plan.Board.Appoint(choosezhenxingjianglingid, Post.Adviser));
}
