namespace Platform.Scenes;

/// <summary>
/// A component with hooks that may live in a reusable tree. When the tree is reused the runtime puts
/// every field of the component back as it was when the tree was built, and the contents of its lists
/// and dictionaries; the component puts back the rest of what it owns (the values and events of the
/// objects it made) with these two calls.
/// </summary>
public interface IReusable
{
    /// <summary>Once, just after the tree was built: note what the runtime's restore does not reach.</summary>
    void NoteBuiltState() { }

    /// <summary>On reuse, after the fields are back and before the component is created again.</summary>
    void RestoreBuiltState() { }
}
