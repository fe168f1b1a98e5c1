/*
 * Runs the trainer portrait check twice: on a hand-made set of names that lacks one trainer, then
 * on the shipped bundles.
 */
namespace Lorvane.Tests.Estates;

/// <summary>The content check over the training ground's trainers.</summary>
public class PetTrainingContentCheckTests
{
    [Fact]
    public void A_trainer_without_a_portrait_is_named()
    {
        // Only 老王 is missing from the set, so exactly one message is expected.
        Assert.Equal(new[] { "Bundles/icons/npcs/manifest.json: record '老王'.name: the training ground's trainer has no portrait: the resource is missing" },
            ContentCheck.CheckTrainerPortraits(new HashSet<string> { "阿智", "次郎", "灰兔" }));
    }

    [Fact]
    public void The_shipped_trainers_have_their_portraits() =>
        Assert.Empty(ContentCheck.CheckTrainerPortraits(Path.Combine(AppContext.BaseDirectory, "content", "StreamingAssets", "Bundles")));
}
