namespace Shanhe.Core.Cloud.Protocol;

/// <summary>A formation on its way to the server.</summary>
public sealed class HZXModel
{
    /// <summary>Its owner.</summary>
    public HRecordModel record = new();

    /// <summary>Its seven generals.</summary>
    public List<HJLModel> jianglinglist = [];
}
