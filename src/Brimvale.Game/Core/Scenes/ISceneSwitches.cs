namespace Brimvale.Game.Core.Scenes;

/// <summary>
/// The scene layer's set-up and the switches that load the lot, the workshop, the garage and the leap course.
/// Each brings up the subsystems of its scene as it loads, so the wiring supplies them; the scene layer offers
/// them to everyone under its own names (<see cref="ObjectMgr.Init"/>, <see cref="ObjectMgr.DefaultScene0"/>, ...).
/// </summary>
public interface ISceneSwitches
{
    void Init();
    void RegisterScenes();
    void GoToScene0(Action? loaded);
    void GoToScene1(Action? loaded);
    void GoToScene2(Action? loaded);
    void DefaultScene0(Action? action);
    void DefaultScene0_Customer(Action? action);
    void DefaultScene1();
    void DefaultScene2_Package();
    void DefaultScene2_Package2();
    void DefaultScene3();
}
