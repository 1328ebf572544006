namespace Nightstand;

/// <summary>Something the user can put right, told in one line and without a stack trace.</summary>
internal sealed class StartupException(string message, Exception? cause = null) : Exception(message, cause);
