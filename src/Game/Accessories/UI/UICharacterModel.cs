/*
 * Runs two independent jobs on one model. Activation and ChangeSkill both go through
 * SpawnCharacterWithEquip, which clears the old model and starts an asynchronous load; the load
 * spawns its result only if its request number is still current. Each frame, ReadPointer updates
 * the drag state, then Drag or Coast sets the spin velocity, and OnFrame applies it to the model.
 * The content handle is kept as long as the spawned copy and released after it.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;

namespace AccessorySystem;

/// <summary>
/// The shop's preview character: shows one catalogue character under <see cref="characterRoot"/>, loaded through the
/// accessory manager and dressed with the stored equipment when asked, switches character on request (only the newest
/// request is shown; a late load is given back) and turns the model about the vertical axis when the player drags
/// across <see cref="dragArea"/> with one finger or the left mouse button, or pushes the gamepad's right stick, with
/// momentum after release.
/// </summary>
public sealed class UICharacterModel : Behaviour
{
    const float StickTurnSpeed = 240f;

    public Transform? characterRoot;
    public float rotationSpeed = 200f;
    public float rotationSmoothness = 10f;
    public float momentumDeceleration = 0.95f;
    public float minMomentumSpeed = 0.1f;
    public SceneObject? changeCharacterEffectPrefab;
    public float effectDuration = 1f;

    /// <summary>Where a drag must start to turn the model (anywhere when unset), so a drag on the shop's list scrolls it instead.</summary>
    public AnchoredRect? dragArea;

    [NonSerialized] public SceneObject? currentCharacterGO;
    [NonSerialized] public CharacterEquipSystem? currentEquipSystem;
    [NonSerialized] public CharacterDataAsset? currentCharacter;
    [NonSerialized] ContentHandle<SceneObject>? currentModelHandle;
    [NonSerialized] int pendingCharacterId = -1;
    [NonSerialized] ContentHandle<SceneObject>? pendingModelHandle;
    /// <summary>
    /// Number of the newest load. Starting a load or deactivating raises it, which makes every
    /// earlier load stale.
    /// </summary>
    [NonSerialized] int _request;
    [NonSerialized] bool isDragging;
    [NonSerialized] Vector2 lastMousePosition;
    [NonSerialized] float currentRotationVelocity;
    [NonSerialized] float targetRotationVelocity;

    public CharacterEquipSystem? GetEquipSystem() => currentEquipSystem;

    public int GetCurrentCharacterId() => currentCharacter?.itemId ?? -1;

    /// <summary>The spin in degrees per second.</summary>
    public float RotationVelocity => currentRotationVelocity;

    public void ChangeSkill(CharacterDataAsset? asset, bool isEquipFromPrefs)
    {
        if (asset == null) return;
        // Set before loading begins, so GetCurrentCharacterId already answers with the requested
        // character while its model is on the way.
        currentCharacter = asset;
        SpawnCharacterWithEquip(asset, isEquipFromPrefs);
    }

    protected override void OnActivated()
    {
        var characters = AccessoryManager.Current?.CharacterListAsset?.characters;
        if (characters == null || characters.Count == 0) return;
        // Only a stored character that is in the catalogue and has a model path is shown;
        // otherwise the preview stays empty.
        var stored = characters.Find(c => c != null && c.itemId == ASPref.Character);
        if (stored == null || string.IsNullOrEmpty(stored.characterModelPath)) return;
        currentCharacter = stored;
        SpawnCharacterWithEquip(stored, true);
    }

    protected override void OnDeactivated()
    {
        // Makes a load still in flight stale, so it releases its handle and does not spawn a model
        // under a deactivated preview.
        _request++;
        ClearCurrentModel();
        isDragging = false;
        currentRotationVelocity = targetRotationVelocity = 0f;
    }

    protected override void OnDestroyed()
    {
        ReleaseIfValid(ref currentModelHandle);
        ReleaseIfValid(ref pendingModelHandle);
    }

    void SpawnCharacterWithEquip(CharacterDataAsset? characterData, bool equipFromPrefs)
    {
        if (characterData == null || string.IsNullOrEmpty(characterData.characterModelPath)) return;
        ReleaseIfValid(ref pendingModelHandle);
        pendingCharacterId = characterData.itemId;
        // The old model goes before the new one has loaded, so the root stands empty in between.
        ClearCurrentModel();
        AccessoryTasks.Forget(LoadAndSpawnCharacterModel(characterData, equipFromPrefs), "Showing the preview character failed");
    }

    async Task LoadAndSpawnCharacterModel(CharacterDataAsset characterData, bool equipFromPrefs)
    {
        // Taken before the first await, and therefore still inside the caller's call, so numbers
        // follow the order of the requests.
        int request = ++_request;
        ReleaseIfValid(ref currentModelHandle);
        try
        {
            // Thrown inside the try so that a missing manager is logged in the same way as a
            // failed load.
            if (AccessoryManager.Current is not { } manager) throw new InvalidOperationException("there is no accessory manager");
            var handle = await manager.LoadAssetAsync<SceneObject>(characterData.characterModelPath, characterData.itemId, AccessoryManager.AssetType.CharacterModel);
            // Everything may have changed during the await: a newer request, a deactivation or the
            // destruction of this object. The handle has no other owner yet, so it must be
            // released here.
            if (request != _request || pendingCharacterId != characterData.itemId || !Object.IsAlive)
            {
                ContentLoader.Release(handle);
                return;
            }
            pendingModelHandle = null;
            // Stored before the status check, so a handle whose load failed is also released by
            // the next clear.
            currentModelHandle = handle;
            if (handle.Status == ContentStatus.Succeeded && handle.Result != null)
            {
                var root = characterRoot ?? Transform;
                PlayChangeEffect(root);
                currentCharacterGO = SceneObject.Spawn(handle.Result, root);
                currentEquipSystem = currentCharacterGO.GetComponent<CharacterEquipSystem>();
                currentCharacterGO.GetComponentInChildren<AnimationController>(includeInactive: true)?.FadeTo("idle");
                // Runs only after the spawn, since the equipment system belongs to the spawned
                // copy; a model without one is shown undressed.
                if (equipFromPrefs) currentEquipSystem?.InitEquipItem();
                return;
            }
            Log.Error(string.Format(CultureInfo.InvariantCulture, "Failed to load character model from remote and base data: {0}, characterId: {1}", characterData.characterModelPath, characterData.itemId));
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or FormatException or IOException)
        {
            // A stale request's failure is left unlogged, as its result is no longer wanted.
            if (request == _request) Log.Error("Error loading character model: " + e.Message);
        }
    }

    void ClearCurrentModel()
    {
        // The copy is destroyed before the handle it was spawned from is released.
        if (currentCharacterGO != null) SceneObject.Destroy(currentCharacterGO);
        currentCharacterGO = null;
        currentEquipSystem = null;
        ReleaseIfValid(ref currentModelHandle);
        ReleaseIfValid(ref pendingModelHandle);
    }

    /// <summary>
    /// Clearing the caller's field along with the release means a second call finds nothing, as
    /// when OnDestroyed follows OnDeactivated.
    /// </summary>
    static void ReleaseIfValid(ref ContentHandle<SceneObject>? handle)
    {
        if (handle is { IsValid: true }) ContentLoader.Release(handle);
        handle = null;
    }

    void PlayChangeEffect(Transform root)
    {
        if (changeCharacterEffectPrefab == null) return;
        var effect = SceneObject.Spawn(changeCharacterEffectPrefab, root.Position, root.Rotation);
        var particles = effect.GetComponentInChildren<ParticleEffect>();
        // A particle emitted at the very end still lives out its lifetime, so both times are
        // added: 2 s of emission and a lifetime of 0.5 s keep the effect for 2.5 s.
        SceneObject.Destroy(effect, particles != null ? particles.Duration + particles.StartLifetimeMax : effectDuration);
    }

    protected override void OnFrame()
    {
        if (currentCharacterGO == null || !currentCharacterGO.IsAlive) return;
        var input = Runtime.Current.Input;
        float dt = GameTime.Delta;
        // With two fingers down the model stands still but keeps its velocity, so a spin in
        // progress carries on once they lift.
        if (!ReadPointer(input, out var pointer, out bool began)) return;
        if (began)
        {
            isDragging = true;
            lastMousePosition = pointer;
            // Drag runs in this same frame with no movement, so zeroing the smoothing's starting
            // point makes a press stop a spinning model.
            targetRotationVelocity = 0f;
        }
        // Drag divides by dt, so a frame of zero length is skipped; the last position stays, and
        // the movement counts in the next frame.
        if (isDragging && dt > 0f) Drag(pointer, dt);
        else if (!isDragging) Coast(input.Gamepad.RightStick.X);
        if (MathF.Abs(currentRotationVelocity) > 0.01f)
        {
            var model = currentCharacterGO.Transform;
            model.Rotation = MathX.Euler(0f, currentRotationVelocity * dt, 0f) * model.Rotation;
        }
    }

    /// <summary>Follows one finger, else the mouse; false (and no drag) while two fingers are down, which belong to the camera.</summary>
    bool ReadPointer(InputState input, out Vector2 pointer, out bool began)
    {
        began = false;
        var touches = input.Touches;
        if (touches.Count >= 2)
        {
            isDragging = false;
            pointer = default;
            return false;
        }
        if (touches.Count == 1)
        {
            var touch = touches[0];
            pointer = touch.Position;
            // The finger's last frame still returns true, so Coast takes over the momentum at
            // once.
            if (touch.Phase is TouchPhase.Ended or TouchPhase.Cancelled) isDragging = false;
            else if (touch.Phase == TouchPhase.Began) began = StartsInside(pointer);
            return true;
        }
        pointer = input.MousePosition;
        if (input.WasPressed(MouseButton.Left)) began = StartsInside(pointer);
        if (input.WasReleased(MouseButton.Left) && !began) isDragging = false;
        return true;
    }

    bool StartsInside(Vector2 pointer) => dragArea == null || dragArea.ScreenRect.Contains(pointer);

    void Drag(Vector2 pointer, float dt)
    {
        float dx = pointer.X - lastMousePosition.X;
        lastMousePosition = pointer;
        // Pointer speed times rotationSpeed, negated so that a drag to the right turns the model
        // by a negative yaw.
        float velocity = -dx / dt * rotationSpeed;
        // Covers the fraction dt * rotationSmoothness of the way to the new velocity: a sixth at
        // 10 and 60 frames per second. The clamp stops a long frame from overshooting, since 0.2 s
        // would give 2.
        if (rotationSmoothness > 0f) velocity = targetRotationVelocity + (velocity - targetRotationVelocity) * MathX.Clamp01(dt * rotationSmoothness);
        currentRotationVelocity = targetRotationVelocity = velocity;
    }

    /// <summary>Not dragging: the spin dies away, or the right stick turns the model at a steady speed.</summary>
    void Coast(float stick)
    {
        targetRotationVelocity = 0f;
        if (MathF.Abs(stick) > 0.2f)
        {
            // A fully pushed stick turns at 240 degrees per second; when it is let go, the decay
            // below starts from that speed.
            currentRotationVelocity = -stick * StickTurnSpeed;
            return;
        }
        // Applied once per frame: 100 becomes 95, then 90.25, and after about 135 frames falls
        // below 0.1 and is set to zero, which ends the endless tail.
        currentRotationVelocity *= momentumDeceleration;
        if (MathF.Abs(currentRotationVelocity) < minMomentumSpeed) currentRotationVelocity = 0f;
    }
}
