namespace Engine.Tests.Rendering;

public class TextLabelTests
{
    /// <summary>At 60 degrees the view is 2 × tan 30° ≈ 1.155 metres tall for every metre of distance.</summary>
    [Theory]
    [InlineData(10f, 0.8f)]      // 0.8 m is 6.9 % of a 11.5 m view: as authored
    [InlineData(1.5f, 0.1212f)]  // close by: at most 7 % of a 1.73 m view
    [InlineData(200f, 4.619f)]   // far off: at least 2 % of a 231 m view
    public void A_line_stays_between_its_least_and_most_share_of_the_view(float distance, float expected)
    {
        using var host = TestScenes.Start(_ => { });
        var label = new SceneObject("Number").AddComponent<TextLabel>();
        label.LineHeight = 0.8f;

        Assert.Equal(expected, label.DrawnLineHeight(distance, 60f), 0.01f);
    }

    [Fact]
    public void Without_limits_a_line_keeps_its_height_at_any_distance()
    {
        using var host = TestScenes.Start(_ => { });
        var label = new SceneObject("Sign").AddComponent<TextLabel>();
        label.MinViewHeight = 0f;
        label.MaxViewHeight = 0f;

        Assert.Equal(label.LineHeight, label.DrawnLineHeight(0.5f, 60f));
        Assert.Equal(label.LineHeight, label.DrawnLineHeight(500f, 60f));
    }
}
