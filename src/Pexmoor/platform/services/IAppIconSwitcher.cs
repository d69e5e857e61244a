namespace Pexmoor;

/// <summary>The app's own class that changes its icon in the launcher.</summary>
public interface IAppIconSwitcher
{
    void Switch(string previousIconName, string newIconName);
}
