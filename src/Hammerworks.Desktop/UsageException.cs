namespace Hammerworks.Desktop;

/// <summary>A bad command line or input file: reported as one line, exit status 2.</summary>
public sealed class UsageException(string message) : Exception(message);
