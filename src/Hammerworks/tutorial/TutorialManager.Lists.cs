/*
 * Fills the sequencer's two step lists in playing order while its constructor runs. Each local
 * helper hands a step the current list length as its index, so position and order agree. Those
 * indexes are also written as plain numbers in the restart tables, the mission enum, the menu and
 * node thresholds and the held-duration limit, so inserting, removing or moving a step means
 * shifting them all. Steps added through Signal also enter the conditional list, which
 * ConditionSignalReceive checks before finishing one.
 */
using Hammerworks.Data.Tables;
using Hammerworks.Tutorial.Free;
using Hammerworks.Tutorial.Normal;

namespace Hammerworks.Tutorial;

// The two step lists, in index order (each step's order is its position).
public partial class TutorialManager
{
    public const string MissionStatusTextID = "Tutorial_Quest_Condition";

    partial void BuildNormalList()
    {
        var mode = gameModeMain;
        // Count is read before Add appends, so the first chat gets 0 and the next 1.
        void Chat(string textID) => Add(tutorials, new TutorialTextChat(mode, this, tutorials.Count, textID));
        void Step(Func<int, TutorialBase> make) => Add(tutorials, make(tutorials.Count));
        // The step's index is recorded too; without that, ConditionSignalReceive would ignore a
        // signal carrying it and the step would stay unfinished by it.
        void Signal(Func<int, TutorialBase> make) => Add(tutorials, make(tutorials.Count), conditionalOrders);

        Chat("Tutorial_Manager_Message_1");
        Chat("Tutorial_Manager_Message_2");
        Chat("Tutorial_Manager_Message_3");
        Chat("Tutorial_Manager_Message_4");
        Step(i => new Tutorial1_5(mode, i, this));
        Chat("Tutorial_Manager_Message_5");
        Chat("Tutorial_Manager_Message_6");
        Signal(i => new Tutorial1_8(mode, i, this));
        Chat("Tutorial_Manager_Message_7");
        Chat("Tutorial_Manager_Message_8");
        Chat("Tutorial_Manager_Message_9");
        Step(i => new Tutorial1_12(mode, i, this));
        Step(i => new Tutorial2_4(mode, i, this));
        Chat("Tutorial_Manager_Message_10");
        Chat("Tutorial_Manager_Message_11");
        Step(i => new Tutorial3_4(mode, i, this));
        // Lands on index 16, which MissionID.Mission2 and its own restart entry repeat;
        // AddTutorialMissionNum counts only numbers sent with the current index.
        Step(i => new TutorialMissionPlayer(mode, i, this, "Tutorial_Quest_2", MissionStatusTextID, TutorialType.Normal, 0,
            ConfigTypeID.TUTORIAL_1_MISSION_COND, ConfigTypeID.TUTORIAL_1_MONEY_REWARD));
        Chat("Tutorial_Manager_Message_12");
        // Index 18, equal to FactoryButtonOrder, from which CheckTutorialUIStatus turns on menu
        // button 0.
        Signal(i => new Tutorial4_2(mode, i, this));
        Chat("Tutorial_Manager_Message_13");
        Signal(i => new Tutorial4_3(mode, i, this));
        Chat("Tutorial_Manager_Message_14");
        Signal(i => new Tutorial4_5(mode, i, this));
        Chat("Tutorial_Manager_Message_15");
        Chat("Tutorial_Manager_Message_17");
        Signal(i => new Tutorial5_2(mode, i, this));
        Signal(i => new Tutorial5_3(mode, i, this));
        Signal(i => new Tutorial5_4(mode, i, this));
        Chat("Tutorial_Manager_Message_18");
        Signal(i => new Tutorial5_5(mode, i, this));
        Signal(i => new Tutorial5_6(mode, i, this));
        Signal(i => new Tutorial5_7(mode, i, this));
        Chat("Tutorial_Manager_Message_19");
        Chat("Tutorial_Manager_Message_20");
        Chat("Tutorial_Manager_Message_21");
        Signal(i => new Tutorial8_2(mode, i, this));
        Signal(i => new Tutorial8_3(mode, i, this));
        Chat("Tutorial_Manager_Message_22");
        Signal(i => new Tutorial8_4(mode, i, this));
        // Index 39, the first past LastHeldDurationOrder (38), so UpdateLogic stops resetting the
        // first machine's duration from here on.
        Step(i => new Tutorial5_9(mode, i, this));
        Chat("Tutorial_Manager_Message_23");
        Chat("Tutorial_Manager_Message_24");
        Signal(i => new Tutorial5_10(mode, i, this));
        Chat("Tutorial_Manager_Message_25");
        // Index 44 ends the list. Restart entries from 41 up lead to 46, where GetTutorial finds
        // no step.
        Chat("Tutorial_Manager_Message_26");
    }

    /// <summary>
    /// The constructor calls this only when the mode has user info; otherwise the free list stays
    /// empty and its length is 0.
    /// </summary>
    partial void BuildFreeList()
    {
        var mode = gameModeMain;
        // Read once, at construction: the mission step below keeps this level even if the
        // selection changes later.
        int level = mode?.GetUserInfo()?.GetSelectedWorldFactoryLevel() ?? 0;
        void Chat(string textID) => Add(freetutorials, new TutorialTextChat(mode, this, freetutorials.Count, textID));
        void Step(Func<int, TutorialBase> make) => Add(freetutorials, make(freetutorials.Count));
        void Signal(Func<int, TutorialBase> make) => Add(freetutorials, make(freetutorials.Count), freeTutorialConditionalOrders);

        Step(i => new FreeTutorial1(mode, i, this));
        Step(i => new TutorialMissionPlayer(mode, i, this, "Tutorial_Quest_5", MissionStatusTextID, TutorialType.Free, level,
            ConfigTypeID.TUTORIAL_4_MISSION_COND, ConfigTypeID.TUTORIAL_4_MONEY_REWARD));
        Step(i => new FreeTutorial2(mode, i, this));
        Chat("Tutorial_Manager_Message_27");
        Chat("Tutorial_Manager_Message_28");
        Signal(i => new Tutorial6_3(mode, i, this));
        Signal(i => new Tutorial6_4(mode, i, this));
        Chat("Tutorial_Manager_Message_29");
        Step(i => new FreeTutorial3(mode, i, this));
        Chat("Tutorial_Manager_Message_30");
        Chat("Tutorial_Manager_Message_31");
        Chat("Tutorial_Manager_Message_32");
        Signal(i => new Tutorial9_4(mode, i, this));
        Signal(i => new Tutorial9_5(mode, i, this));
        Signal(i => new Tutorial9_6(mode, i, this));
        Signal(i => new Tutorial9_7(mode, i, this));
        Signal(i => new Tutorial9_8(mode, i, this));
        Chat("Tutorial_Manager_Message_33");
        Chat("Tutorial_Manager_Message_34");
        // Index 19, the restart target for indexes 14 to 23, so a relaunch at 15 skips ahead to
        // this step.
        Step(i => new FreeTutorial4(mode, i, this));
        Chat("Tutorial_Manager_Message_35");
        Chat("Tutorial_Manager_Message_36");
        Signal(i => new Tutorial7_3(mode, i, this));
        Signal(i => new Tutorial7_4(mode, i, this));
        Signal(i => new Tutorial7_5(mode, i, this));
        Chat("Tutorial_Manager_Message_37");
        // Lets ActionSignalNum count signals carrying this index; it tests the active flag and
        // this list, not which step is running.
        freeTutorialActionOrders.Add(FreeActionOrder);
    }

    /// <summary>The free index whose actions (heals) are counted.</summary>
    public const int FreeActionOrder = 8;
}
