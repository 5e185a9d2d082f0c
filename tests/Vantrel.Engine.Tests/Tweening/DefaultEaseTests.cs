/*
 * Checks that value tweens copy the static default ease on creation while sequences stay linear;
 * the collection turns parallel runs off because that default is shared by the whole process.
 */
namespace Vantrel.Engine.Tests.Tweening;

[CollectionDefinition(Name, DisableParallelization = true)]
public class GlobalTweenSettings
{
    public const string Name = "Global tween settings";
}

[Collection(GlobalTweenSettings.Name)]
public class DefaultEaseTests : TweenFixture
{
    [Fact]
    public void Value_tweens_take_the_default_ease_when_made_and_it_starts_as_out_quad()
    {
        Assert.Equal(Ease.OutQuad, DOTween.defaultEase);
        var t = NewObject();
        var before = t.DOMoveX(1f, 1f);
        try
        {
            DOTween.defaultEase = Ease.OutFlash;
            var after = t.DOLocalMoveY(1f, 1f);
            Assert.Equal(Ease.OutQuad, before.EaseType);
            Assert.Equal(Ease.OutFlash, after.EaseType);
            Assert.Equal(Ease.Linear, DOTween.Sequence().EaseType);
        }
        finally
        {
            DOTween.defaultEase = Ease.OutQuad;
        }
        Frames(30);
        // Half of the one-second move gives 0.75 under out-quad, so the earlier tween really kept
        // its ease.
        Assert.Equal(0.75f, t.position.X, 3);
    }
}
