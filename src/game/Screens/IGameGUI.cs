/// <summary>A screen of the game scene.</summary>
public interface IGameGUI
{
    void Activate();

    void Deactivate();
}
