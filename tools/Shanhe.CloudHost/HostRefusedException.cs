namespace Shanhe.CloudHost;

/// <summary>The host will not start, for a reason that its operator can mend; the message says which.</summary>
sealed class HostRefusedException(string message) : Exception(message);
