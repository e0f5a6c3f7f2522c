namespace Shanhe.Core.Models;

/// <summary>An achievement.</summary>
public sealed class TChengJiuModel
{
    /// <summary>Code, "1" to "80".</summary>
    public string bianma = "";

    /// <summary>Picture key.</summary>
    public string tubiao = "";

    /// <summary>Name.</summary>
    public string mingcheng = "";

    /// <summary>"未完成" or "已完成".</summary>
    public string iswancheng = "";

    /// <summary>Description.</summary>
    public string shuoming = "";

    /// <summary>Completions whose reward is still unclaimed.</summary>
    public int cishu;

    /// <summary>"奖" when it earns a reward.</summary>
    public string isyoujiang = "";

    public TChengJiuModel Copy() => (TChengJiuModel)MemberwiseClone();
}
