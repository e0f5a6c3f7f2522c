using Shanhe.Core.Campaign;

namespace Shanhe.Core.Formation;

/// <summary>A formation being arranged, before a campaign battle or in the cloud realm. Rows and troop kinds are stored at once.</summary>
public abstract class FormationPlan
{
    protected FormationPlan(List<TJiangLingModel> roster, int maxshangzheng)
    {
        Roster = roster;
        Board = new FormationBoard(maxshangzheng);
        Board.Changed += TongBuZhenXingShangXia;
    }

    /// <summary>The generals to choose from, as they were when the screen opened.</summary>
    public List<TJiangLingModel> Roster { get; }

    public FormationBoard Board { get; }

    /// <summary>The combat power of the arrangement.</summary>
    public int Power { get; private set; }

    /// <summary>A general as he is stored now, with what he wears.</summary>
    public abstract EquippedGeneral? GetJiangLingInfo(string jlid);

    /// <summary>Stores a general's battle row.</summary>
    public void SetBattleWeiZhi(string jlid, string weizhi)
    {
        if (GetJiangLingInfo(jlid)?.Own is not { } general)
            return;
        general.battlewz = weizhi;
        Save(general);
    }

    /// <summary>Stores a general's troop kind, if he can lead it.</summary>
    public void SetBingFu(string jlid, int bingfu)
    {
        if (GetJiangLingInfo(jlid)?.Own is not { } general || general.bingzhong == bingfu || !general.allbingzhong.Contains(bingfu))
            return;
        general.bingzhong = bingfu;
        Save(general);
    }

    /// <summary>Brings <see cref="Power"/> up to date.</summary>
    protected void TongBuZhenXingShangXia() => Power = GetZhanDouLi(Board.LineUp(Roster));

    /// <summary>The combat power of the deployed generals, who carry their posts.</summary>
    protected abstract int GetZhanDouLi(List<TJiangLingModel> lineUp);

    protected abstract void Save(TJiangLingModel general);
}
