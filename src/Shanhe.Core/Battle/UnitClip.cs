namespace Shanhe.Core.Battle;

/// <summary>What a figure is seen doing. The blow of an attack, and the release of a spell, come at the middle of the clip.</summary>
public enum UnitClip
{
    Idle,
    Move,
    Run,
    Attack1,
    Attack2,
    Magic,
    Dead,
}
