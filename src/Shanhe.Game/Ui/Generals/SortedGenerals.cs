using Shanhe.Core.Campaign.Commands;

namespace Shanhe.Game.Ui.Generals;

/// <summary>A narrow list of generals, one of them chosen, with a button that steps through its orders and one that dismisses.</summary>
sealed class SortedGenerals : Flow
{
    readonly Func<List<TJiangLingModel>> load;
    readonly IReadOnlyList<GeneralOrder> orders;
    readonly Action<TJiangLingModel> dismiss;
    readonly GeneralTable table;
    int currentXuHao;

    /// <param name="dismiss">Runs once the player has confirmed.</param>
    public SortedGenerals(Func<List<TJiangLingModel>> load, IReadOnlyList<GeneralOrder> orders, Action<TJiangLingModel> dismiss)
        : base(Axis.Vertical)
    {
        (this.load, this.orders, this.dismiss) = (load, orders, dismiss);
        table = new("没有将领",
            GeneralColumn.Summary,
            GeneralColumn.OwnFigure("统帅", general => general.tongshuai),
            GeneralColumn.OwnFigure("武力", general => general.wuli),
            GeneralColumn.OwnFigure("智力", general => general.zhili),
            GeneralColumn.OwnFigure("体力", general => general.tili))
        {
            Choose = ChoooseJiangLing,
            IsChosen = general => general.id == Chosen?.id,
        };
        FixedWidth = 860;
        AddRange(
            table.Grow(),
            Grid(2,
                Button(() => $"排序/{orders[currentXuHao].Label}", BtnPaiXu),
                Button("解雇", BtnJieGu).Silent().EnabledWhen(() => Chosen is not null)));
    }

    /// <summary>Raised when another general is chosen, or the chosen one is read anew.</summary>
    public event Action? Changed;

    public TJiangLingModel? Chosen { get; private set; }

    /// <summary>Whether the chosen general stays chosen through a change of order, in place of the new first one.</summary>
    public bool SortingKeepsChoice { get; init; }

    /// <summary>Reads the list anew. The chosen general stays chosen if he is still in it; otherwise the first is.</summary>
    public void GetJiangLingList()
    {
        var generals = orders[currentXuHao].Apply(load()).ToList();
        table.Show(generals.Select(general => new EquippedGeneral(general)));
        Chosen = generals.Find(general => general.id == Chosen?.id) ?? generals.FirstOrDefault();
        Changed?.Invoke();
    }

    void ChoooseJiangLing(TJiangLingModel general)
    {
        Chosen = general;
        Changed?.Invoke();
    }

    void BtnPaiXu()
    {
        currentXuHao = (currentXuHao + 1) % orders.Count;
        if (!SortingKeepsChoice)
            Chosen = null;
        table.List.ScrollToStart();
        GetJiangLingList();
    }

    void BtnJieGu()
    {
        var comm = ((GameScene)Scene).Game.Comm;
        comm.PlayYinXiaoAlertMusic();
        comm.Confirm("是否确定解雇该将领？", () =>
        {
            dismiss(Chosen!);
            GetJiangLingList();
        });
    }
}
