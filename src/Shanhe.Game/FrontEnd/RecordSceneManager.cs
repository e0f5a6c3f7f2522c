/*
 * Lists the saved campaigns, and resumes, deletes or displays the one whose button is pressed.
 * Each row hands its record's guid to the handlers. Resuming mends the chronicle first, then the
 * campaign, and opens the save only when neither has anything to report; after a successful mend,
 * the tip's button runs GotoMainGameScene again. Deleting and displaying ask for confirmation and
 * then rebuild the list.
 */
using Shanhe.Core.Campaign;
using Shanhe.Core.FrontEnd;

namespace Shanhe.Game.FrontEnd;

/// <summary>The saved campaigns: resume one, delete one, or move a finished one into the display hall.</summary>
sealed class RecordSceneManager : GameScene
{
    readonly SaveList saves;
    readonly ScrollList rows = ScrollList("暂无存档记录<br>回到主菜单，开始一场新的战局吧").Gap(12);

    public RecordSceneManager(GameContext game) : base(game)
    {
        saves = new SaveList(game.Dll, game.Db);
        // The text is a delegate over the list's rows, so the number of saves in use follows each
        // rebuild.
        var note = Caption(() => $"已用存档: {rows.Rows.Count} / {DBController.MaxRecords}　　一统天下的存档可以放入陈列馆").TextCenter();
        Page("bg-study", "存档记录", Framed(rows.Grow(), note).Width(2240), Button("trophy", "陈列馆", BtnChenLieGuan));
        InitRecordList();
    }


    void InitRecordList() => rows.SetRows(saves.Summaries().Select(SaveRow));

    Node SaveRow(SaveSummary save)
    {
        var record = save.Record;
        var title = $"{record.mapname} [{GameConfig.GetShiLiNameByYanSe(record.selfyanse, record.citylistname)}]";
        // A damaged save shows a warning where the counts of cities and generals would stand, but
        // keeps its buttons, since resuming is what starts the mending.
        var holdings = save.IsDamaged
            ? Row(Label("存档已损坏，继续时尽量修复").Bold().Colored(Notice.Red.OnLacquer()))
            : Row(
                Stat("city", "", Label($"城池: {save.Cities} / {record.allcitycount}")).Width(340),
                Stat("general", "", Label($"将领: {save.Generals}")));
        // If no map is found, Picture gets an empty name in place of null.
        return ListRow(
            Picture(GameConfig.GetMapModelByName(record.citylistname)?.suoluetu ?? "").Size(225, 144),
            Column(
                Row(
                    FactionColors.Flag(record.selfyanse),
                    Heading(title).Colored(CampaignColors.OfScenario(record.citylistname)),
                    Label(GameConfig.GetChineseNanDuByXuHao(record.nandu)).Bold().Colored(CampaignColors.OfDifficulty(record.nandu))),
                holdings).Justified(Align.Center).Grow(),
            Column(Label($"游戏时间: {record.youxishijian}"), Caption($"最近打开: {record.lastshijian}")).Justified(Align.Center).Width(480),
            RowButton("继续", GotoMainGameScene).Main(),
            RowButton("陈列", ChenLieRecordConfirm),
            RowButton("删除", DeteleRecordConfirm)).Gap(20);

        Button RowButton(string text, Action<string> handler) => Button(text, handler, record.guid).Width(176);
    }

    /// <summary>
    /// Takes one step per pass and starts over after each tip. A save with damage in both its
    /// chronicle and its campaign shows the first tip, then the second, and reaches Resume on the
    /// third pass, when both mends answer null.
    /// </summary>
    void GotoMainGameScene(string biaoshi)
    {
        if (saves.MendChronicle(biaoshi) is { } told)
            Comm.ShowTip(told, onOk: () => GotoMainGameScene(biaoshi));
        else if (saves.MendCampaign(biaoshi) is { } mended)
            Mended(biaoshi, mended);
        else if (!Comm.Show(saves.Resume(biaoshi, out var scene)))
            Comm.LoadSceneWithDelay(scene);
    }

    /// <summary>
    /// Ends one pass of mending. A playable campaign goes back to GotoMainGameScene when the tip is
    /// confirmed, while an unplayable one gets a refusal and the player stays in the list. The
    /// damaged keys are named only in the log; the player reads Told.
    /// </summary>
    void Mended(string biaoshi, CampaignRepair.Mended mended)
    {
        var keys = string.Join(", ", mended.Keys);
        if (mended.CanPlay)
        {
            Game.Log.Info($"Campaign {biaoshi} had damaged values under {keys}; they were set aside and the campaign mended.");
            Comm.ShowTip(mended.Told, onOk: () => GotoMainGameScene(biaoshi));
        }
        else
        {
            Game.Log.Info($"Campaign {biaoshi} had damaged values under {keys}; they were set aside, and what is left cannot be played.");
            Comm.Show(Notice.Refusal(mended.Told));
        }
    }

    void DeteleRecordConfirm(string biaoshi)
    {
        Game.Dll.CurrentGuid = biaoshi;
        Comm.Confirm("是否确定删除该记录？", () =>
        {
            Game.Db.DeleteRecordByGuid(biaoshi);
            // The rows are built from summaries taken earlier, so the deleted save would stay in
            // view without this.
            InitRecordList();
        });
    }

    void ChenLieRecordConfirm(string biaoshi)
    {
        // MoveCurrentToHall takes no guid and works on the current campaign, so this must be set
        // before it runs.
        Game.Dll.CurrentGuid = biaoshi;
        Comm.Confirm("是否确定删除该记录，并放入陈列馆？", () =>
        {
            // A notice means that the move did not go through as asked, and the list is left
            // alone. Without one the save has moved to the hall, and the rows are read again.
            if (!Comm.Show(saves.MoveCurrentToHall()))
                InitRecordList();
        });
    }

    void BtnChenLieGuan() => Comm.LoadSceneWithDelay(SceneNames.ChenLie);
}
