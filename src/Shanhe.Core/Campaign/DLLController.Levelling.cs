namespace Shanhe.Core.Campaign;

public sealed partial class DLLController
{
    const string TopLevelAchievement = "9";

    /// <summary>Gives experience to the stored general. Returns whether he rose a level.</summary>
    public bool JiangLingShengJiByJingYan(TJiangLingModel jl, int jingyan)
    {
        if (jl.level >= GameConfig.MaxJiangLingLevel || GetJiangLingByJiangLingId(jl.id) is not { } stored)
            return false;
        var rose = GainExperience(stored, jingyan, jl.level);
        UpDataJiangLin(stored);
        HonourTopLevel(stored);
        return rose;
    }

    /// <summary>Raises the stored general a level without experience. Returns him, or null at the top level.</summary>
    public TJiangLingModel? JiangLingZhiJieShengJi(TJiangLingModel jl)
    {
        if (jl.level >= GameConfig.MaxJiangLingLevel || GetJiangLingByJiangLingId(jl.id) is not { } stored)
            return null;
        GainLevel(stored);
        UpDataJiangLin(stored);
        return stored;
    }

    /// <summary>Gives experience to this very object, which the caller stores.</summary>
    public TJiangLingModel JiangLingShengJiByJingYanNoSave(TJiangLingModel jl, int jingyan)
    {
        if (GainExperience(jl, jingyan, jl.level))
            HonourTopLevel(jl);
        return jl;
    }

    /// <summary>Gives experience to this very object, a general of the cloud realm, who earns no achievement.</summary>
    public static TJiangLingModel JiangLingShengJiByJingYanNoSaveForYun(TJiangLingModel jl, int jingyan)
    {
        GainExperience(jl, jingyan, jl.level);
        return jl;
    }

    /// <summary>One level and its gains, which are doubled where a general already excels.</summary>
    public static void GainLevel(TJiangLingModel general)
    {
        general.wuli += general.wuli > 92 ? 2 : 1;
        general.zhili += general.zhili > 89 ? 2 : 1;
        general.tili += general.tili >= 400 ? 20 : 10;
        general.level++;
    }

    // One level at most: a surplus waits for the next gain.
    static bool GainExperience(TJiangLingModel general, int experience, int level)
    {
        if (level >= GameConfig.MaxJiangLingLevel)
            return false;
        var needed = GameConfig.GetJingYanShangXianByLevel(level);
        general.jingyan += experience;
        if (general.jingyan < needed)
            return false;
        general.jingyan -= needed;
        GainLevel(general);
        return true;
    }

    void HonourTopLevel(TJiangLingModel general)
    {
        if (general.level == GameConfig.MaxJiangLingLevel)
            SaveWanChengChengJiuByCode(TopLevelAchievement);
    }
}
