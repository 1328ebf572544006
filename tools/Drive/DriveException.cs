namespace Nightstand.Drive;

/// <summary>The app did not do what a script or a test expected of it.</summary>
public sealed class DriveException(string message, Exception? cause = null) : Exception(message, cause);
