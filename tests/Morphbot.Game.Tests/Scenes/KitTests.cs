/*
 * Guards the kit's names and sounds: icon and shape names must match the painted pictures in both
 * directions, and the music must stay within sample range and length.
 */
using Morphbot.Desktop.Ui;
using Morphbot.Engine;
using Morphbot.Scenes.Kit;

namespace Morphbot.Game.Tests.Scenes;

public class KitTests
{
    [Fact]
    public void EveryIconAndShapeTheGameNamesIsPaintedAndNothingElse()
    {
        var named = Icons.All.Concat(Sprites.All).ToList();
        // A name repeated within or across the two lists fails here.
        Assert.Equal(named.Count, named.Distinct().Count());
        Assert.All(named, n => Assert.True(SpriteArt.Paints(n), $"'{n}' is not painted"));
        // The reverse direction catches a picture left behind after its name was removed.
        Assert.All(SpriteArt.PictureNames, n => Assert.Contains(n, named));
    }

    [Fact]
    public void TheMusicLoopsAreCleanAndTheMenuTuneIsTheLongerOne()
    {
        foreach (var clip in new[] { Sounds.MenuMusic, Sounds.PlayMusic })
        {
            Assert.NotEmpty(clip.Samples);
            Assert.All(clip.Samples, s => Assert.InRange(s, -1f, 1f));
        }
        Assert.InRange(Sounds.MenuMusic.Length, 10f, 40f);
        Assert.True(Sounds.PlayMusic.Length < Sounds.MenuMusic.Length);
    }
}
