using MoonlightLodge.Engine;

namespace MoonlightLodge.Game.Views;

/// <summary>The choice of look that visitors, helpers and ghosts make when they are created.</summary>
internal static class RandomLook
{
    /// <summary>Shows one look, picked at random, hides the others and returns the shown look's controller.</summary>
    /// <param name="owner">Names the character in the error, e.g. "Ghost 'Ghost(Clone)'".</param>
    public static Animator Show(Animator[] looks, IRandomSource random, string owner)
    {
        if (looks.Length == 0) throw new InvalidOperationException($"{owner} has no look to show.");
        int chosen = random.Range(0, looks.Length);
        for (int i = 0; i < looks.Length; i++) looks[i].SceneObject.SetActive(i == chosen);
        return looks[chosen];
    }
}
