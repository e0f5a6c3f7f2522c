using Shanhe.Core.Campaign;

namespace Shanhe.Core.Formation;

/// <summary>Who stands on which of the twelve cells. A post belongs to its cell: whoever is dropped there takes it over.</summary>
public sealed class FormationBoard(int limit)
{
    public const int Columns = 4, Cells = 12;

    readonly List<JiangLingForDragModel> cards = [];

    public event Action? Changed;

    /// <summary>The most generals that may stand on the grid.</summary>
    public int maxshangzheng => limit;

    /// <summary>The cards on the grid, in the order in which their cells were filled.</summary>
    public IReadOnlyList<JiangLingForDragModel> jlItemInZhenXinglist => cards;

    public bool HasCommander => cards.Exists(card => card.zhenxingzhiwu == Post.Commander);

    public JiangLingForDragModel? At(int cell) => cards.Find(card => card.zhenxingweizhi == cell);

    public JiangLingForDragModel? CardOf(string jlid) => cards.Find(card => card.jlid == jlid);

    /// <summary>Clears the grid and deploys these generals on the cells, and with the posts, that they carry.</summary>
    public void ShangZhen(IEnumerable<TJiangLingModel> generals)
    {
        cards.Clear();
        foreach (var general in generals)
        {
            if (int.TryParse(general.zhenxingweizhi, out var cell) && cell is >= 1 and <= Cells)
                cards.Add(new(general.id, cell, general.zhenxingzhiwu));
        }
        Changed?.Invoke();
    }

    /// <summary>Puts a general of the list on a cell, or returns why not.</summary>
    public Notice? Place(string jlid, int cell)
    {
        if (cards.Count >= limit)
            return Notice.Plain("上阵将领人数已达到上线!");
        cards.RemoveAll(card => card.jlid == jlid);
        var taken = At(cell) is { } held ? held with { jlid = jlid } : new(jlid, cell);
        cards.RemoveAll(card => card.zhenxingweizhi == cell);
        cards.Add(taken);
        Changed?.Invoke();
        return null;
    }

    /// <summary>Moves the general of one cell to another. Whoever stood there leaves the grid.</summary>
    public void Move(int from, int to)
    {
        if (from == to || At(from) is not { } moved)
            return;
        cards.Remove(moved);
        if (At(to) is { } ousted)
            cards[cards.IndexOf(ousted)] = ousted with { jlid = moved.jlid };
        else
            cards.Add(new(moved.jlid, to));
        Changed?.Invoke();
    }

    public void TakeOff(int cell)
    {
        cards.RemoveAll(card => card.zhenxingweizhi == cell);
        Changed?.Invoke();
    }

    /// <summary>Gives a post to one general in place of any that he had, or returns why not.</summary>
    public Notice? Appoint(string jlid, string post)
    {
        if (CardOf(jlid) is null)
            return Notice.Plain("该将领不在阵型上!");
        for (var i = 0; i < cards.Count; i++)
        {
            var card = cards[i];
            var zhiwu = card.jlid == jlid ? post : card.zhenxingzhiwu == post ? "" : card.zhenxingzhiwu;
            cards[i] = card with { zhenxingzhiwu = zhiwu };
        }
        Changed?.Invoke();
        return null;
    }

    /// <summary>Copies of the deployed generals of a roster, in the order of the cards, each with his cell and post.</summary>
    public List<TJiangLingModel> LineUp(List<TJiangLingModel> roster)
    {
        var lineUp = new List<TJiangLingModel>();
        foreach (var card in cards)
        {
            if (roster.WithId(card.jlid)?.Copy() is not { } general)
                continue;
            (general.zhenxingweizhi, general.zhenxingzhiwu) = ($"{card.zhenxingweizhi}", card.zhenxingzhiwu);
            lineUp.Add(general);
        }
        return lineUp;
    }
}
