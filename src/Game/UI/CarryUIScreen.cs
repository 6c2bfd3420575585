using MoonlightLodge.Engine;
using MoonlightLodge.Game.Framework;

namespace MoonlightLodge.Game.UI;

/// <summary>
/// The settings panel's rows for the game's own files: export the game, import <c>import.json</c>, open
/// the data folder; the folder's path as text under them, and a line saying what the last press did.
/// </summary>
public sealed class CarryUIScreen : UIScreen
{
    internal UIButton exportButton = null!;
    internal UIButton importButton = null!;
    internal UIButton openFolderButton = null!;
    internal UIText folderText = null!;
    internal UIText statusText = null!;

    public event Action? OnExportClick;
    public event Action? OnImportClick;
    public event Action? OnOpenFolderClick;

    public string Folder => folderText.Text;
    public string Status => statusText.Text;

    public override void Subscribe()
    {
        exportButton.Clicked += () => OnExportClick?.Invoke();
        importButton.Clicked += () => OnImportClick?.Invoke();
        openFolderButton.Clicked += () => OnOpenFolderClick?.Invoke();
    }

    public void ShowFolder(string path) => folderText.Text = path;

    public void ShowStatus(string line, bool problem)
    {
        statusText.Text = line;
        statusText.Color = problem ? Rgba.Hex(0xFF8A7A) : Rgba.Hex(0xA8E6A1);
    }
}
