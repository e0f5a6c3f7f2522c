namespace Shanhe.Core.Formation;

/// <summary>A card on the formation grid.</summary>
/// <param name="jlid">The general's id.</param>
/// <param name="zhenxingweizhi">His cell, 1 to 12.</param>
/// <param name="zhenxingzhiwu">His post, or the empty text.</param>
public sealed record JiangLingForDragModel(string jlid, int zhenxingweizhi, string zhenxingzhiwu = "")
{
    /// <summary>Whether the cell shows the marker of a post.</summary>
    public bool Marks(string post) => zhenxingzhiwu == post;
}
