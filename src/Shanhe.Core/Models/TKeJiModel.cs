namespace Shanhe.Core.Models;

/// <summary>A campaign's technology levels.</summary>
public sealed class TKeJiModel
{
    /// <summary>Attack, 0 to 10.</summary>
    public int gongji;

    /// <summary>Defence, 0 to 5.</summary>
    public int fangyu;

    /// <summary>Commerce, 0 to 10.</summary>
    public int shangye;

    /// <summary>Agriculture, 0 to 10.</summary>
    public int nongye;

    /// <summary>Gems, 0 to 5.</summary>
    public int baoshi;

    /// <summary>Archers, 0 to 3.</summary>
    public int gongjianbing;

    /// <summary>Mages, 0 to 3.</summary>
    public int mofabing;
}
