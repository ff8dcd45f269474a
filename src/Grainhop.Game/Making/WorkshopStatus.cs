namespace Grainhop.Game.Making;

/// <summary>The open level's state, with its check's progress or findings: each player's wins of the layouts, and its star times (a value: the panel asks for it every frame).</summary>
public readonly record struct WorkshopStatus(WorkshopState State, float Done = 0f, int Layouts = 0, int BotWins = 0, int PersonWins = 0, float ThreeStars = 0f, float TwoStars = 0f);
