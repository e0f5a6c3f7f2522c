namespace Shanhe.Core.Cloud.Protocol;

/// <summary>Both sides of a match. The player who asked is on the left.</summary>
public sealed class HJLModelList
{
    /// <summary>The player who asked.</summary>
    public HRecordModel? leftuser;

    /// <summary>His opponent.</summary>
    public HRecordModel? rightuser;

    /// <summary>The player's formation.</summary>
    public List<HJLModel> leftjianglinglist = [];

    /// <summary>The opponent's formation.</summary>
    public List<HJLModel> rightjianglinglist = [];
}
