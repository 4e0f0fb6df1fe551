using Vinto.Engine.Raylib;

namespace Vinto.Tests.Backend;

public class FontCodepointsTests
{
    [Fact]
    public void The_letters_of_the_texts_join_the_basic_set_once_each_in_order_without_control_characters()
    {
        var letters = FontCodepoints.BasicWith(["Doğru\n", "Жизнь", "Ж ★", "été"]);

        Assert.Equal(letters.Order().Distinct(), letters);
        Assert.Subset(letters.ToHashSet(), FontCodepoints.Basic.ToHashSet());
        foreach (var letter in "ğЖизнь★é")
            Assert.Contains((int)letter, letters);
        Assert.DoesNotContain((int)'\n', letters);
        // New beyond the basic set: ğ and the five Cyrillic letters (★ and é are basic).
        Assert.Equal(FontCodepoints.Basic.Count + 6, letters.Count);
    }
}
