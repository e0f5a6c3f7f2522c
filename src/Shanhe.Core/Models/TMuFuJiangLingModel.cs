namespace Shanhe.Core.Models;

/// <summary>The generals whom the staff office offers for hire.</summary>
public sealed class TMuFuJiangLingModel
{
    /// <summary>Game date on which the offer was drawn.</summary>
    public string shijian = "";

    /// <summary>The generals on offer.</summary>
    public List<TJiangLingModel> jllist = [];
}
