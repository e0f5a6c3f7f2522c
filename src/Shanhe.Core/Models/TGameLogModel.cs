namespace Shanhe.Core.Models;

/// <summary>A line of a campaign's chronicle.</summary>
public sealed class TGameLogModel
{
    /// <summary>Game date.</summary>
    public string shijian = "";

    /// <summary>Text.</summary>
    public string miaoshu = "";

    /// <summary>"胜" a victory, "败" a defeat, or empty.</summary>
    public string leixing = "";

    public TGameLogModel Copy() => (TGameLogModel)MemberwiseClone();
}
