namespace Engine;

/// <summary>Where a content load stands: still running, or finished either way.</summary>
public enum ContentStatus { None, Succeeded, Failed }
