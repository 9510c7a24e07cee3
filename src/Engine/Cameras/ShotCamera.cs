namespace Engine;

/// <summary>A camera placement held where its object stands, with its own lens: what a timeline's camera track moves in a cut scene.</summary>
public sealed class ShotCamera : VirtualCamera
{
    public override CameraPose UpdatePose(float dt, bool cut) => State = new CameraPose(Transform.Position, Transform.Rotation, FieldOfView);
}
