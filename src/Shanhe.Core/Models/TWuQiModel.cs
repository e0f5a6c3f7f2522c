namespace Shanhe.Core.Models;

/// <summary>A piece of equipment.</summary>
public sealed class TWuQiModel
{
    /// <summary>Record id; empty on a catalogue row.</summary>
    public string id = "";

    /// <summary>Name.</summary>
    public string mingcheng = "";

    /// <summary>Picture key: three digits, the first being the kind.</summary>
    public string tupian = "";

    /// <summary>Kind: 1 weapon, 2 staff, 3 bow, 4 shield.</summary>
    public int leixing;

    /// <summary>Strength bonus.</summary>
    public int addwuli;

    /// <summary>Intelligence bonus.</summary>
    public int addzhili;

    /// <summary>Defence bonus.</summary>
    public int addfangyu;

    /// <summary>The general who wears it; empty when in the armoury.</summary>
    public string jianglingid = "";

    /// <summary>Forging level, in the cloud realm.</summary>
    public int level;

    public TWuQiModel Copy() => (TWuQiModel)MemberwiseClone();
}
