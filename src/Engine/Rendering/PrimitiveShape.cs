namespace Engine;

/// <summary>The built-in meshes, each one metre across and centred on the object's origin.</summary>
public enum PrimitiveShape { Box, Sphere, Capsule, Cylinder, Plane, Quad, Ramp }
