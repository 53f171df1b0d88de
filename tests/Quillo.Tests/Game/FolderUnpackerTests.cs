/*
 * Tests FolderUnpacker on a small level built by hand: a folder between two siblings, with a child
 * A that has its own child A1, and a child B. The folder is switched on last, and then the order
 * under the level, the world place of A1 and the emptied folder are checked.
 */
using System.Numerics;
using Quillo.Game.Scenes;
using Quillo.Engine;
using Quillo.Tests.Shared.Core;

namespace Quillo.Tests.Game;

/// <summary>A grouping folder empties itself into its parent when it wakes, keeping order and world places.</summary>
public sealed class FolderUnpackerTests : GameTest
{
    [Theory]
    // whole subtree, the parent's children afterwards
    [InlineData(false, "Before,Folder,A,B,After")]
    [InlineData(true, "Before,Folder,A,A1,B,After")]
    public void The_folder_moves_its_children_up_right_after_itself(bool full, string order)
    {
        var level = new SceneObject("Level");
        SceneObject Child(string name, Transform parent, Vector3 at)
        {
            var o = new SceneObject(name);
            o.transform.SetParent(parent, false);
            o.transform.localPosition = at;
            return o;
        }
        Child("Before", level.transform, Vector3.Zero);
        var folder = Child("Folder", level.transform, new Vector3(10f, 0f, 0f));
        // Kept inactive while the tree is built, so that the component does not wake before the
        // children are there and fullUnpaking is set.
        folder.SetActive(false);
        var a = Child("A", folder.transform, new Vector3(1f, 0f, 0f));
        var a1 = Child("A1", a.transform, new Vector3(0f, 2f, 0f));
        // An inactive object has to be moved like the others when the whole subtree is unpacked.
        a1.SetActive(false);
        Child("B", folder.transform, new Vector3(2f, 0f, 0f));
        Child("After", level.transform, Vector3.Zero);

        var unpacker = folder.AddComponent<FolderUnpacker>();
        unpacker.fullUnpaking = full;
        folder.SetActive(true);

        var names = Enumerable.Range(0, level.transform.childCount).Select(i => level.transform.GetChild(i).gameObject.name);
        Assert.Equal(order, string.Join(",", names));
        // The local places add up to 10 + 1 + 0 = 11 along x and 2 along y. This holds whether A1
        // stayed under A or was moved up itself.
        Assert.Equal(new Vector3(11f, 2f, 0f), a1.transform.position);
        Assert.Equal(0, folder.transform.childCount);
    }
}
