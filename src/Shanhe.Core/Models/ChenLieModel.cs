namespace Shanhe.Core.Models;

/// <summary>An entry of the display hall.</summary>
public sealed class ChenLieModel
{
    /// <summary>Record id.</summary>
    public string id = "";

    /// <summary>The finished campaign.</summary>
    public TRecordModel record = new();

    /// <summary>Its chronicle.</summary>
    public List<TGameLogModel> loglist = [];
}
