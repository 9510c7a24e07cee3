/*
 * Supplies the types that scene and data documents fill in during the tests. Probe holds fields of
 * many kinds, from numbers and lists to references, assets and events, and also has methods that
 * events can call. Step and Span are nested values, while Tuning and OtherAsset are data assets.
 * Some members exist to record what the loader did, such as how often an asset was loaded.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Scenes;

public enum Mood { Calm, Busy, Asleep }

[Serializable]
public sealed class Step
{
    public string Label = "";
    /// <summary>
    /// Stays 1 when a document leaves Count out, which the tests use to see that defaults survive.
    /// </summary>
    public int Count = 1;
    public Transform? Where;
}

/// <summary>
/// A value type, unlike Step: code that fills it through a boxed copy has to store that copy back
/// into the field.
/// </summary>
public struct Span
{
    public float Min;
    public float Max;
}

public interface IPokeable
{
    void Poke();
}

/// <summary>A behaviour with a field of every kind a document can set.</summary>
public sealed class Probe : Behaviour, IPokeable
{
    public int Count;
    public float Speed = 2f;
    public bool Flag;
    public string Title = "untitled";
    public Mood Mood;
    public Vector3 Offset;
    public Quaternion Turn = Quaternion.Identity;
    public Color Tint = Color.White;
    public List<int> Numbers = new();
    public string[] Words = [];
    public Step Single = new();
    public List<Step> Steps = new();
    public Span Range;
    public SceneObject? Other;
    public Transform? Anchor;
    public Probe? Partner;
    public MeshRenderer? Mesh;
    /// <summary>
    /// Typed as an interface, so a reference must be matched to a component that implements it.
    /// </summary>
    public IPokeable? Pokeable;
    public List<Transform> Waypoints = new();
    public Tuning? Tuning;
    public SceneObject? Template;
    public Material? Material;
    public AudioClip? Sound;
    public List<AudioClip> Sounds = new();
    public EventList OnPoke = new();
    public float AutoValue { get; set; }
    /// <summary>
    /// Excluded from data: a document that names it gets the same error as for an unknown field.
    /// </summary>
    [NonSerialized] public int NotData;
#pragma warning disable CS0649 // set only by documents
    /// <summary>
    /// Private, yet a document can set it by its exact name, and Secret lets a test read the
    /// result.
    /// </summary>
    int _secret;
#pragma warning restore CS0649

    public int Secret => _secret;
    public int Pokes;
    public string LastWord = "";
    public Probe? PartnerWhenCreated;

    public void Poke() => Pokes++;
    public void Add(int amount) => Pokes += amount;
    public void Say(string word) => LastWord = word;
    public void Fail() => throw new InvalidOperationException("fails on purpose");

    /// <summary>
    /// Records Partner as it stands when OnCreated runs, so a test can tell that references were
    /// already in place by then.
    /// </summary>
    protected override void OnCreated() => PartnerWhenCreated = Partner;
}

public sealed class Tuning : DataAsset
{
    public float Gravity = 9.81f;
    public List<string> Names = new();
    /// <summary>
    /// May lead back to an asset that is still loading, so two assets can form a loop.
    /// </summary>
    public Tuning? Next;
    public SceneObject? Template;
    public int TimesLoaded;

    /// <summary>
    /// Counts the calls, so a second load of the same asset shows up as 2.
    /// </summary>
    protected override void OnLoaded() => TimesLoaded++;
}

/// <summary>
/// Differs from Tuning in type, to serve as the wrong asset for a Tuning field.
/// </summary>
public sealed class OtherAsset : DataAsset
{
    public int Value;
}
