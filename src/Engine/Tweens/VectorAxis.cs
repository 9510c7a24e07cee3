namespace Engine;

/// <summary>One axis of a 3-vector.</summary>
public enum VectorAxis { X, Y, Z }
