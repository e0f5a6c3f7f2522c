namespace Shanhe.Core.Campaign;

public sealed partial class DLLController
{
    /// <summary>The player's items: one stack of each kind.</summary>
    public List<TDaoJuModel> GetAllDaoJuList() => store.ReadList<TDaoJuModel>(Key(StoreKeys.Items));

    /// <summary>Replaces all items.</summary>
    public void SaveDaoJu(List<TDaoJuModel> daojulist) => store.WriteList(Key(StoreKeys.Items), daojulist);

    /// <summary>The stack of an item kind.</summary>
    public TDaoJuModel? GetDaoJuByLeiXing(int leixing) => GetAllDaoJuList().Find(stack => stack.leixing == leixing);

    /// <summary>Gains one item of a kind.</summary>
    public void AddDaoJu(int leixing) => EditStack(leixing, stack => stack.shuliang++);

    /// <summary>Uses up one item of a kind. Returns how many are left.</summary>
    public int JianShaoDaoJu(TDaoJuModel dj)
    {
        EditStack(dj.leixing, stack => stack.shuliang = Math.Max(stack.shuliang - 1, 0));
        return GetDaoJuByLeiXing(dj.leixing)?.shuliang ?? 0;
    }

    /// <summary>The troop kind that an item kind unlocks; 0 when it is no token.</summary>
    public static int GetBingZhongIdByDaoJuId(int djid) =>
        djid is >= ItemKind.FirstToken and <= ItemKind.LastToken ? djid - ItemKind.FirstToken + 1 : 0;

    /// <summary>All of the player's equipment.</summary>
    public List<TWuQiModel> GetAllWuQi() => store.ReadList<TWuQiModel>(Key(StoreKeys.Equipment));

    /// <summary>Replaces all equipment.</summary>
    public void SaveWuQi(List<TWuQiModel> wuqilist) => store.WriteList(Key(StoreKeys.Equipment), wuqilist);

    /// <summary>The equipment that nobody wears.</summary>
    public List<TWuQiModel> GetAllKongXianWuQi() => GetAllWuQi().FindAll(piece => piece.jianglingid == "");

    /// <summary>The equipment that a general wears.</summary>
    public List<TWuQiModel> GetAllWuQiListByJiangLing(TJiangLingModel jl) => GetAllWuQi().FindAll(piece => piece.jianglingid == jl.id);

    /// <summary>Gains a new piece of a catalogue's kind.</summary>
    public void AddWuQi(TWuQiModel kind) => EditEquipment(equipment => equipment.Add(kind.NewPiece(chance)));

    /// <summary>Puts a piece on a general, in place of the one of the same kind that he wore.</summary>
    public void ZhuangBeiOrTiHuanWuQi(TWuQiModel wuqi, TJiangLingModel jl) => EditEquipment(equipment => equipment.PutOn(wuqi, jl));

    /// <summary>Takes a piece off its wearer.</summary>
    public void XieZaiWuQi(TWuQiModel wuqi) => EditPiece(wuqi.id, piece => piece.jianglingid = "");

    /// <summary>Throws a piece away.</summary>
    public void DeleteWuQi(TWuQiModel wuqi) => EditEquipment(equipment => equipment.RemoveAll(piece => piece.id == wuqi.id));

    /// <summary>Stores a piece's three bonuses.</summary>
    public void UpdateWuQi(TWuQiModel wq) =>
        EditPiece(wq.id, piece => (piece.addwuli, piece.addzhili, piece.addfangyu) = (wq.addwuli, wq.addzhili, wq.addfangyu));

    /// <summary>Forges a piece with a chance of <paramref name="jilv"/> in 99. Returns it improved, or null when it broke.</summary>
    public TWuQiModel? DuanZaoWuQi(TWuQiModel wq, int jilv)
    {
        if (jilv < chance.Next(1, 100))
        {
            DeleteWuQi(wq);
            return null;
        }
        (wq.addwuli, wq.addzhili, wq.addfangyu) = (Improved(wq.addwuli), Improved(wq.addzhili), Improved(wq.addfangyu));
        UpdateWuQi(wq);
        return wq;

        int Improved(int bonus) => bonus < 1 ? bonus : bonus + (chance.Next(1, 100) > 85 ? 2 : 1);
    }

    void EditStack(int kind, Action<TDaoJuModel> change) => EditEach(StoreKeys.Items, stack => stack.leixing == kind, change);

    void EditEquipment(Action<List<TWuQiModel>> change) => Edit(StoreKeys.Equipment, change);

    void EditPiece(string id, Action<TWuQiModel> change) => EditEach(StoreKeys.Equipment, piece => piece.id == id, change);
}
