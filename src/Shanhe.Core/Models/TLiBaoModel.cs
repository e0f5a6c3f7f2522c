namespace Shanhe.Core.Models;

/// <summary>A gift pack.</summary>
public sealed class TLiBaoModel
{
    /// <summary>Code, "001" to "004".</summary>
    public string bianma = "";

    /// <summary>Name.</summary>
    public string mingcheng = "";

    /// <summary>"D" a pass that expires, "T" a card counted in uses.</summary>
    public string leixing = "";

    /// <summary>Uses left.</summary>
    public int shuliang;

    /// <summary>When a running pass expires, as a <see cref="StoredTime"/>; empty when not running.</summary>
    public string daoqiriqi = "";

    /// <summary>Description.</summary>
    public string shuoming = "";

    public TLiBaoModel Copy() => (TLiBaoModel)MemberwiseClone();
}
