using System.Globalization;

namespace Flexmarch.Game;

/// <summary>One block of the throw track: its distance marks, and the wall across it while the distance upgrade keeps it locked.</summary>
public class ThrowGuy_ExtensionBlock : Behaviour
{
    /// <summary>The wall across a locked block; on in the template.</summary>
    public GameObject? lockedWall;

    public int extensionNumber;

    public List<ThrowGuy_Checkpoint> checkpointList = new();

    /// <summary>Numbers the block and labels its marks "n.0 m", "n.2 m", … (every second tenth of the block).</summary>
    public void Initialize(int number)
    {
        extensionNumber = number;
        for (int k = 0; k < checkpointList.Count; k++)
        {
            var label = checkpointList[k].text;
            if (label is not null)
                label.Text = number.ToString(CultureInfo.InvariantCulture) + "." + (2 * k).ToString(CultureInfo.InvariantCulture) + " m";
        }
    }

    public void UnlockWall() => lockedWall?.SetActive(false);
}
