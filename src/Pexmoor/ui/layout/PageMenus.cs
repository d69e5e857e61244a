namespace Pexmoor;

/// <summary>A menu that gives way to the search page.</summary>
public sealed class BottomMenu(Node _songSearchPage) : Component
{
    public void Search() => (_songSearchPage.Active, Node.Active) = (true, false);
}

/// <summary>A header that closes the search page again and opens the profile.</summary>
public sealed class HeaderMenu(Node _bottomMenu, Node _dancerCardProfile, Node _searchPage, Button _backBtn) : Component
{
    public void CloseSearchpage() => (_searchPage.Active, _bottomMenu.Active) = (false, true);

    public void OpenDancerCard() => _dancerCardProfile.Active = true;

    protected override void OnStart() => _backBtn.Clicked += CloseSearchpage;
}
