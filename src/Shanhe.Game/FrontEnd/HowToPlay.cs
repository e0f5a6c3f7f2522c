/*
 * Holds the help topics as pairs of heading and text, which the main menu hands to its help panel.
 * Some prices and the cloud realm's key achievement come from GameConfig and follow it, while the
 * other numbers are plain text and have to be changed by hand along with the rules.
 */
namespace Shanhe.Game.FrontEnd;

/// <summary>The main menu's help.</summary>
static class HowToPlay
{
    /// <summary>
    /// Built once, when the class is initialised. The list of achievements must hold the key
    /// achievement by then, since First throws when it finds none.
    /// </summary>
    public static readonly IReadOnlyList<(string Heading, string Text)> Topics =
    [
        ("目标", "选一张地图、一方势力和一种难度，攻下地图上的全部城池即获胜利；失去最后一座城池则告失败。进度随时自动保存。"),
        ("大地图",
            "拖动可以移动视野。每月三十天，一天两秒；速度按钮在一倍、两倍和暂停之间切换。点击城池或部队可查看详情，" +
            $"侦查敌方每次花费{GameConfig.ZhenChaJiaGe}钱币。城池旁冒出的粮草气泡，点一下就能收取。"),
        ("征兵与出征",
            $"点击己方城池进入征兵：每名士兵花费{GameConfig.ZhengBingQianPer}钱币和{GameConfig.ZhengBingLiangPer}粮食，先入城，再分配给将领。" +
            $"出征最多带七名将领，每人每兵耗粮{GameConfig.ChuZhengLiangPer}，只能前往有道路相连的城池。行军途中可以拆分、驻防或改道。"),
        ("战斗",
            "攻城、守城或在路上遭遇敌军时进入战斗。先把将领拖上阵位，任命主将和参谋：主将的统帅提升全军攻防，参谋的智力提升体力。" +
            "开战后可以下令前进、待命、冲锋或撤退，技能冷却完毕后点击图标释放，也可以设为自动。获胜后可以处置俘虏。"),
        ("内政",
            "每月月末进入内政：在大殿发展城池，在科技厅研究，在幕府招募，在校场练将，在监狱劝降，在大司农兑换钱粮，" +
            "在武器库和道具库武装将领。完毕后点击右上角的设置，选择结束内政。"),
        ("首都", "首都失守会损失一半的钱币、粮食和宝石。内政时可以免费迁都，务必把它放在安全的地方。"),
        ("成就与其他模式", "完成成就可以解锁更高的难度、云界和各种奖励。观测模式里由电脑互相征战，你来预测最后的赢家。"),
        ("云界",
            $"进入云界要先获得成就「{CloudKey.mingcheng}」：{CloudKey.shuoming}" +
            "在云界里抽取将领、闯关，把阵型上传云界后参加排位赛，或输入对方的名字或设备ID打友谊赛。"),
    ];

    /// <summary>The achievement that opens the cloud realm, as the achievements list tells of it.</summary>
    static TChengJiuModel CloudKey => GameConfig.GameChengjiuList.First(achievement => achievement.bianma == MainMenuSceneManager.CloudKeyAchievement);
}
