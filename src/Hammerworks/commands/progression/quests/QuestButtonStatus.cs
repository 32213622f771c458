namespace Hammerworks.Commands.Progression.Quests;

/// <summary>What a quest button shows, derived from its slot.</summary>
public enum QuestButtonStatus : short
{
    None = 0,
    Waiting = 1,
    Ing = 2,
    Finish = 3,
    Locked = 4,
    Max = 5,
}
