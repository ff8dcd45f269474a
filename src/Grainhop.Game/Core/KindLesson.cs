namespace Grainhop.Game.Core;

/// <summary>
/// A lesson on a fruit kind's own rule, shown before the kind's first level is played: the animation the
/// HUD's lesson board plays to show it, as it plays a seed lesson (<see cref="TutorialType"/>).
/// </summary>
public sealed record KindLesson(string BoardAnimation);
