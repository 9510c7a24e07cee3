using Engine;
using Game.LevelFlow;
using Game.Screens;

namespace Game.Mechanics;

/// <summary>An exit that needs the key: with it, <see cref="OnOpenDoor"/> is raised; without it, the message line asks for it.</summary>
public sealed class DoorExit : Component
{
    public const string MessFindKey = "Find key to open door!";

    public EventList OnOpenDoor = new();
    public EventList OnCloseDoor = new();

    public void OpenDoor()
    {
        if (!Pref.IsEquipKey)
        {
            GuiManager.Current?.ShowMess(MessFindKey);
            return;
        }
        OnOpenDoor.Invoke();
    }

    public void CloseDoor() => OnCloseDoor.Invoke();
}
