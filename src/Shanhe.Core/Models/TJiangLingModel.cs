namespace Shanhe.Core.Models;

/// <summary>A general.</summary>
public sealed class TJiangLingModel
{
    /// <summary>Record id.</summary>
    public string id = "";

    /// <summary>Class: "战士", "智者" or "弓箭".</summary>
    public string leixing = "";

    /// <summary>Portrait and figure, "jl1" to "jl45".</summary>
    public string touxiang = "";

    /// <summary>Display name.</summary>
    public string name = "";

    /// <summary>Level, 1 to 10.</summary>
    public int level;

    /// <summary>Experience toward the next level.</summary>
    public int jingyan;

    /// <summary>Faction colour code; a captive keeps his own.</summary>
    public string yanse = "";

    /// <summary>The city he is in; 0 while marching or captive.</summary>
    public int suozaicity;

    /// <summary>The troop kind he leads, 1 to 6.</summary>
    public int bingzhong;

    /// <summary>The troop kinds he can lead.</summary>
    public List<int> allbingzhong = [];

    /// <summary>Strength.</summary>
    public int wuli;

    /// <summary>Intelligence.</summary>
    public int zhili;

    /// <summary>Stamina: his hit points in battle.</summary>
    public int tili;

    /// <summary>Defence.</summary>
    public int fangyu;

    /// <summary>Leadership.</summary>
    public int tongshuai;

    /// <summary>Loyalty.</summary>
    public int zhongcheng;

    /// <summary>Skill id, 1 to 18; 0 for none.</summary>
    public int wujiangji;

    /// <summary>Soldiers he leads.</summary>
    public int bingli;

    /// <summary>State: "正常", "俘虏" or "死亡".</summary>
    public string zhuangtai = "";

    /// <summary>Game date of his death.</summary>
    public string siwangshijian = "";

    /// <summary>Remark: "Remove" when long dead, "chetui" after a retreat; in the cloud realm an opponent's device id.</summary>
    public string beizhu = "";

    /// <summary>Experience gained in the last battle; in the cloud realm a wave number.</summary>
    public int intbeizhu;

    /// <summary>"LiBao" when he came from the divine-general card.</summary>
    public string iska = "";

    /// <summary>Battle row: "2" front, "3" rear, anything else the middle.</summary>
    public string battlewz = "";

    /// <summary>Game date of the last attempt to talk this captive over.</summary>
    public string quanxiangshijian = "";

    /// <summary>Formation cell, "1" to "12"; empty when not placed.</summary>
    public string zhenxingweizhi = "";

    /// <summary>Post: "ZhuJiang" commander, "CanMou" adviser, or empty.</summary>
    public string zhenxingzhiwu = "";

    public TJiangLingModel Copy()
    {
        var copy = (TJiangLingModel)MemberwiseClone();
        copy.allbingzhong = [.. allbingzhong];
        return copy;
    }
}
