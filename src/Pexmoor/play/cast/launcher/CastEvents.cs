namespace Pexmoor;

/// <summary>Something happened to the cast session.</summary>
public delegate void CastRemoteSessionEvent(ChromecastLauncher launcher);

/// <summary>The receiver's volume changed.</summary>
public delegate void CastRemoteSessionVolumeEvent(ChromecastLauncher launcher, float volume);

/// <summary>The receiver reported the number of its room.</summary>
public delegate void CastRoomNumberFetchedEvent(ChromecastLauncher launcher, int roomNumber);

/// <summary>The connection to the receiver failed.</summary>
public delegate void CastConnectionErrorEvent(ChromecastLauncher launcher, string error);

/// <summary>How the extension manager tells the launcher of an event.</summary>
public delegate void CastEventHandler();

/// <summary>How the extension manager hands the launcher a room number.</summary>
public delegate void CastRoomNumberHandler(int roomNumber);

/// <summary>How the extension manager hands the launcher a volume.</summary>
public delegate void CastVolumeHandler(float volume);

/// <summary>How the extension manager hands the launcher an error.</summary>
public delegate void CastErrorHandler(string error);
