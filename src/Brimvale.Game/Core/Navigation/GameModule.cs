namespace Brimvale.Game.Core.Navigation;

/// <summary>The parts of the game that navigation can send the player to.</summary>
public enum GameModule
{
    UIMain = 1,
    CustomerFlowUpgrade = 2,
    Stage = 3,
    Package = 4,
    Rebuild = 5,
    Handbook = 6,
    UIReporting = 7,
    UIStageDrive = 8,
    TaskSystem = 9,
    Shop = 10,
    Title = 11,
    CarLevelStarInfoPanel = 12,
    SceneCarShow = 13,
    SceneCarCompetition = 14,
    SceneCarWashStation = 15,
}
