using System.Runtime.ExceptionServices;
using Shanhe.Core.Campaign;
using Shanhe.Core.Cloud;
using Shanhe.Core.Observer;

namespace Shanhe.Core.Catalog;

/// <summary>
/// Reads every table of <c>Catalog/Data</c> at once. A catalogue reads its tables when it is first used, so a table that does not fit
/// would otherwise fail in the middle of play, at whatever first used it.
/// </summary>
public static class Catalogues
{
    /// <summary>Asks each catalogue for a table, which reads all of its own; those that the game reads first come first.</summary>
    /// <exception cref="InvalidDataException">A table does not fit: the first at fault, as <c>file:line: what</c>.</exception>
    public static void ReadAll() => Read(() =>
    {
        _ = GameConfig.MapList;
        _ = CityConfig.Cities(GameConfig.MapList[0].citylist);
        _ = GuanChaConfig.MapList;
        _ = SanGuoConfig.StartingRoster(GameConfig.MapList[0].citylist);
        _ = SkillConfig.GetALLSkillList();
        _ = NameConfig.CNxinglist;
        _ = StoryGeneral.Group("");
        _ = PinyinOrder.Instance;
        _ = Formations.Player;
        _ = YunCommMethod.GuanZhiList;
    });

    /// <summary>Does what reads tables, and lets a table's refusal out as it was made, not as the initialiser of a catalogue.</summary>
    /// <exception cref="InvalidDataException">A table does not fit.</exception>
    public static void Read(Action read)
    {
        try
        {
            read();
        }
        catch (TypeInitializationException error) when (DataTable.RefusalBehind(error) is { } refusal)
        {
            ExceptionDispatchInfo.Throw(refusal);
        }
    }
}
