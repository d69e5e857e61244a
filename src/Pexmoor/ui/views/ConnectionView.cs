namespace Pexmoor;

/// <summary>A view with no behaviour or look of its own. Nothing shows it.</summary>
public sealed class ConnectionView() : ControllerView(ControllerViewID.ConnexionView, ViewType.Module);
