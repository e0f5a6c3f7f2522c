/*
 * Lists the scripted stories as data: each entry ties a map, a difficulty and the player's colours
 * to steps, each a test and an action. The constructor calls Table once; on every game day
 * JuBenShiJian looks up the first story that fits the current record and runs, top to bottom, the
 * steps whose test holds. Happen changes the campaign before the next step is tested, while an
 * outcome handed to Alert or Tip waits for the player's OK. The table keeps no progress itself:
 * what must last from day to day is in the record's juqing, read as State and written by
 * SaveState.
 */
using static Shanhe.Core.Campaign.Map.Stories.StoryState;
using static Shanhe.Core.Catalog.GameConfig;

namespace Shanhe.Core.Campaign.Map.Stories;

// Days count down: On("208-12", 20) is the tenth day of that month.
sealed partial class Storyteller
{
    /// <summary>
    /// Runs inside the map's constructor, before the record and the cities are loaded, so whatever
    /// reads them must stay within a lambda, as the city name in FanZeiZuHe does. Later steps see
    /// what earlier ones changed that day: in TianDanFuGuo the !Holds(27) step must stand first,
    /// since the other gives city 27 away at once and would make it true. XiaoZaoChuan01 leaves
    /// State at Begun, yet the player is then green and the story fits no more; achievement 39
    /// looks for that pair. One-step stories spell out Story.Step, as a lone new(...) would be
    /// taken for the params array.
    /// </summary>
    Story[] Table() =>
    [
        new("HanXuanJuBen", Map: 12, Difficulty.Hard, [chengse],
            new(() => On("208-12", 20), () => Alert("密报：魏延脑后有反骨，早晚必叛，届时黄忠也难免受其裹挟！<br>此二人皆不可留，请主公尽早解雇！")),
            new(() => On("209-1", 25), () => Alert("密报：事急矣！<br>主公当速速定夺，不然悔之晚矣！")),
            new(() => (In("209-1") || In("209-2")) && map.dayMiao <= 20 && (Live.IsHasSelfJiangLing("魏延") || Live.IsHasSelfJiangLing("黄忠")),
                () => Happen(Defeat, Live.IsHasSelfJiangLing("魏延")
                    ? "魏延：韩玄残暴不仁，轻贤慢士，已被我一刀斩于城头！<br>众军随我献城！"
                    : "黄忠：主公无端猜忌，苦苦相逼，老夫只得将他射杀！<br>长沙从此易主！"))),

        new("XiaoZaoChuan", Map: 6, Difficulty.Hard, [cuilv],
            new(() => On("1600-5", 20), () => Alert("将军，第一步请先占领近江，向德川势力靠拢。<br>而后依靠德川，再图良策！<br>务必不能让德川势力消亡！")),
            new(() => State == Untold && Holds(12), () => SaveState(Begun)),
            new(() => State == Begun, () => Tip("小早川临阵倒戈，率部归顺德川家！<br>将军趁势夺得家督之位，从此号令德川全军！", XiaoZaoChuan01)),
            new(() => State != Orphaned && Monthly(10) && !Live.GetColorTypeByCurrent().Contains(green),
                () => Tip("可惜呀！德川家族已经消亡了！<br>小早川悲痛而死！", XiaoZaoChuan02))),

        new("ZhaoYunJiuZhu", Map: 13, Difficulty.Hell, [green],
            new(() => On("208-11", 28), () => Alert("刘琮降曹，荆州危机！将军当如此：<br>1.务必保全赵云和刘禅，不能牺牲<br>"
                + "2.占领荆南四郡，且不能丢掉四郡。然后入川占领汉中，且孙权势力存活<br>3.进取天下，一统大业")),
            new(() => State == HanZhong, () => Tip("急报：大事不好！吕蒙白衣渡江，偷袭荆州，城池尽皆丢矣！", ZhaoYunJiuZhu)),
            new(() => State == Lost, () => Tip("惜哉！未能完成任务！<br>四郡丢失或孙权势力消亡！", Defeat))),

        new("DongHanWeiYa", Map: 15, Difficulty.Hell, [green],
            new(() => On("184-2", 28), () => Alert("黄巾暴动，天下大乱，请陛下速处置：<br>1.务必保全洛阳之地<br>2.请在184年4月之前，剿灭所有非汉帝势力")),
            new(() => On("184-4", 28), () => Alert(
                "未能在迅速剿灭乱党，天下分崩离析<br>各地势力自行招兵买马，讨伐黄巾。<br>纷纷独立，割据一方，天下难矣!<br>", DongHanWeiYa))),

        new("BenNengSiZhanShen", Map: 16, Difficulty.Hell, [green],
            new(() => State == Untold && On("1582-3", 28), () => Alert("与毛利势力的大战一触即发，请做如下部署：<br>"
                + "1.1582年6月份之前，派羽柴秀吉占领播磨。<br>2.在此之前不得丢失任何一个城池。<br>3.征战天下，获得胜利。<br>")),
            new(() => State == BoMo, () => Tip("急报：明智光秀叛乱，织田信长阵亡！<br>羽柴秀吉带领剩余势力，继续战斗！<br>赐姓丰臣，完成大业！", BenNengSiZhanShen)),
            new(() => State == Lost, () => Tip("惜哉！未能完成任务！", Defeat))),

        new("DaHanZhongChen", Map: 17, Difficulty.Hard, [blue, yellow, zise],
            new(() => On("184-8", 28), () => Alert("将军乃大汉宗亲，如今天下大乱，请将军匡扶汉室：<br>"
                + "1.请确保汉帝势力不灭。<br>2.确保洛阳最终为汉帝的城池。<br>3.消灭其他所有势力。<br>")),
            new(() => Monthly(20) && OnlyRivalIs(green) && map.City(13).yanse == green, () => Alert(
                "汉帝：“将军真乃大汉忠臣，为大汉立下盖世之功！<br>大汉颓废，非将军不可复兴。我今日诚意退位让贤，请将军登基！”<br>", Victory))),

        new("RenZheGuYing", Map: 2, Difficulty.Hell, [green],
            new Story.Step(() => On("208-12", 28), () => Happen(() => Live.AddStoryGenerals("LiaoHua", green, 29),
                "廖化：久闻主公仁德，今见主公孤军困守，特来相投！<br>某虽不才，愿为先锋，效犬马之劳！"))),

        new("QiangQinRuiShi", Map: 20, Difficulty.Hard, [green],
            new(() => On("-356-1", 28), () => Alert("天下纷争：<br>1. 请在-356年3月份之前，攻占巴蜀两地。<br>2. 确保周天子势力不灭。<br>")),
            new(() => On("-356-3", 28) && Holds(1) && Holds(2), () => Alert("第一目标完成。<br>确保周天子势力不灭。<br>")),
            new(() => On("-356-3", 28) && !(Holds(1) && Holds(2)), () => Alert("未在规定时间内完成第一目标！<br>", Defeat)),
            new(() => Monthly(20) && OnlyRivalIs(fen), () => Alert(
                "周天子：“秦王丰功伟绩，天下震动，立盖世之功！<br>请以皇帝尊位，天下之主！”<br>", Victory))),

        new("FengShenXiaFan", Map: 21, Difficulty.Hell, [blue],
            new(() => On("-260-5", 28), () => Alert(
                "奸臣：<br>周王室离我方近在咫尺，大王何不吞之？<br>请在-260年5月20日之前占领洛阳，消灭周王室的势力！<br>")),
            new(() => On("-260-5", 10) && Holds(39), () => Alert(
                "姜子牙：<br>大周八百年基业，竟毁于尔等之手！<br>今奉天命，遣众仙下凡，尽收天下诸侯之地。<br>合兵一处，讨伐无道！<br>", FengShenXiaFan2)),
            new(() => On("-260-5", 10) && !Holds(39), () => Alert("未在规定时间内完成目标！<br>", Defeat)),
            new(() => On("-260-5", 5), () => Alert(
                "申不害：众仙势大，还望先祖显灵相救！<br>申公豹：莫慌！我已请截教道友赶赴洛阳助阵！<br>赵公明：我给予钱粮相助！干！<br>", FengShenXiaFan3))),

        new("CaoYuanXiangJu", Map: 22, Difficulty.Hell, [he],
            new(() => On("-315-5", 28), () => Alert(
                "义渠大儿：父王，我想念母亲了！<br>义渠二儿：父王，俺也一样！<br>请在-315年8月15日之前接回宣太后，中秋合家草原团聚！<br>")),
            new(() => On("-315-8", 15) && Live.IsHasSelfJiangLing("宣太后"), () => Happen(() => SaveState(Over),
                "义渠两儿：母亲回来了！<br>宣太后：孩儿们都长这么高了，娘再也不走了。<br>中秋月圆，一家人终于在草原上团聚！<br>")),
            new(() => On("-315-8", 15) && !Live.IsHasSelfJiangLing("宣太后"), () => Alert(
                "义渠两儿：中秋了，可惜目前还是没能来团聚！<br>可惜未能完成成就！不过不影响继续战斗。<br>"))),

        new("TianDanFuGuo", Map: 22, Difficulty.Hell, [yellow],
            new(() => On("-315-5", 28), () => Alert("苏秦： <br>宋国富裕之地，请大王2个月内占领宋国！<br>")),
            new(() => On("-315-7", 28) && !Holds(27), () => Alert("可惜未能规定时间完成成就！不过不影响继续战斗。<br>")),
            new(() => On("-315-7", 28) && Holds(27), () => Happen(TianDanFuGuo,
                "急报：苏秦奸细，以我军侵占宋国为由，鼓动五国联军伐齐！<br>我军大败不敌，只剩下即墨和莒，其余城池尽皆失手，将领阵亡！<br>"))),

        new("ZhanShenGuoKai", Map: 21, Difficulty.Hard, [chengse],
            new(() => On("-260-5", 28), () => Alert("郭开： <br>廉颇老迈无用，李牧拥兵自重，留之必为后患！<br>请大王解雇此二人，赵国有我郭开足矣！<br>")),
            new(() => On("-260-5", 20), () => Alert("郭开： <br>大王有密报告，廉颇通秦，李牧谋反！请大王速速解雇！<br>")),
            new(() => On("-260-5", 15) && KeepsZhaoGenerals, () => Alert("郭开： <br>大王不听我言，战神郭开成就无法完成！<br>但不影响大王继续大业！")),
            new(() => On("-260-5", 15) && !KeepsZhaoGenerals, () => Happen(ZhanShenGuoKai,
                "郭开： <br>哈哈，我乃秦国战神郭开，大王中计了！<br>群臣： <br>大王听信谗言，我等无心跟随，皆投秦国矣！<br>"))),

        new("JuGongJingCui", Map: 23, Difficulty.Hard, [green],
            new Story.Step(() => On("224-10", 28), () => Alert(
                "刘禅：相父，南中未定，北伐难成。<br>1.请七擒七纵孟获，使南人心服。<br>2.收得孟获、姜维、王平，北定中原，兴复汉室！"))),

        new("FanZeiZuHe", Map: 27, Difficulty.Hard, [],
            new(() => State == Untold && On("184-8", 28), () => Happen(() => SaveState(Begun),
                $"密信：{RebelPair[0]}与{RebelPair[1]}素有大志，只恨无缘相会。<br>请将二人收入麾下，一同驻入{map.City(13).mingcheng}，城中不留旁人，必有大事发生！")),
            new(() => State == Begun && Monthly(27) && IsRebelPairAlone(), () => Happen(FanZeiZuHe,
                $"{RebelPair[0]}与{RebelPair[1]}一拍即合，在{map.City(13).mingcheng}揭竿而起，自立门户！<br>从今往后，便由你统领这支新军，与天下为敌！"))),

        new("YouErFuMing", Map: 29, Difficulty.Medium, [green],
            new(() => State == Untold && On("263-11", 28), () => Happen(() => SaveState(Begun),
                "姜维夜梦丞相：“伯约勿忧。钟会、邓艾争功不和，不日必将败亡。<br>你且坚守待变，可使社稷危而复安，日月幽而复明。”")),
            new(() => State == Begun && Monthly(20), () => Happen(YouErFuMing,
                "邓艾谋反，被司马昭押送诛杀！后主趁机复国！<br>刘禅: '伯约，汉室的希望就交给你了...'"))),
    ];
}
