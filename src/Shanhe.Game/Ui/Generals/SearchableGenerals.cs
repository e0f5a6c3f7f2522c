using Shanhe.Core.Campaign.Commands;
using static Shanhe.Game.Ui.Generals.GeneralColumn;

namespace Shanhe.Game.Ui.Generals;

/// <summary>A long table of generals whose headings sort it, with the fields that search it. Rows are made a page at a time.</summary>
sealed class SearchableGenerals
{
    const float LoadThreshold = 0.5f;

    readonly GeneralSearch search;
    readonly List<TWuQiModel> armoury;
    readonly int pageSize;
    readonly TextField inputName = TextField("InputJiangLingName", "将领姓名"), inputCity = TextField("InputCityName", "城池名称");

    /// <param name="overallCaption">What sorting by the first heading means.</param>
    public SearchableGenerals(
        DLLController stored, GeneralSearch search, string overallCaption, int pageSize, string emptyNote,
        Action<TJiangLingModel> choose, Func<TJiangLingModel, bool> isChosen)
    {
        (this.search, this.pageSize, armoury) = (search, pageSize, stored.GetAllWuQi());
        Table = new GeneralTable(emptyNote,
            Sorts(Name with { Caption = $"将领（{overallCaption}）" }, "zonghe"), Level, Sorts(TongShuai, "tongshuai"), Sorts(WuLi, "wuli"),
            Sorts(ZhiLi, "zhili"), Sorts(TiLi, "tili"), BingZhong, Sorts(Whereabouts(stored), "suozaicity"),
            Sorts(ZhuangTai, "zhuangtai"), Sorts(JiNeng, "jineng"))
        {
            Choose = choose,
            IsChosen = isChosen,
        };
        Table.List.Scrolled += OnScrollValueChanged;
        SearchBar = Row(
            inputName.OnSubmit(QueryJiangLing).Width(280),
            inputCity.OnSubmit(QueryJiangLing).Width(280),
            Button("查询", QueryJiangLing),
            Stat("general", "人数", () => $"{search.List.Count}").Pad(16, 0));
    }

    /// <summary>Raised with true when everybody is listed anew, and with false when a query has narrowed the list.</summary>
    public event Action<bool>? Listed;

    public GeneralTable Table { get; }

    public Node SearchBar { get; }

    public List<TJiangLingModel> List => search.List;

    /// <summary>Lists everybody anew, sorted by a key or, for the empty one, as stored.</summary>
    public void InitView(string order)
    {
        search.Sort(order);
        ShowFirstPage(isWhole: true);
    }

    GeneralColumn Sorts(GeneralColumn column, string order) => column with { OnHeading = Handler.Of(BtOrderList, order) };

    void BtOrderList(string order) => InitView(order);

    void QueryJiangLing()
    {
        var (name, city) = (inputName.Text.Trim(), inputCity.Text.Trim());
        if (name == "" && city == "")
        {
            InitView("");
            return;
        }
        search.Query(name, city);
        ShowFirstPage(isWhole: false);
    }

    void ShowFirstPage(bool isWhole)
    {
        Table.Show([]);
        Table.List.ScrollToStart();
        LoadData();
        Listed?.Invoke(isWhole);
    }

    void OnScrollValueChanged(float position)
    {
        if (position >= LoadThreshold)
            LoadData();
    }

    void LoadData() => Table.Append(EquippedGeneral.All(List.Skip(Table.List.Rows.Count).Take(pageSize), armoury));
}
