/*
 * Pins the whole catalogue to a table of text. Each id in CardCatalogue.Ids is turned into a card,
 * the card is formatted as one line, and the lines are compared with the expected rows in order.
 * Adding, removing, reordering or changing a card therefore calls for the same change in the
 * table.
 */
using Kelvaro.Shared;

namespace Kelvaro.Tests.Rules;

public class CardCatalogueTests
{
    [Fact]
    public void Every_card_has_its_id_strength_effect_time_and_flags()
    {
        // Spacing counts, since rows are compared as text: the indentation of the closing quotes
        // is stripped, which leaves " 1" for id 1. Ids may have gaps, as between 32 and 34. The
        // last column is the sum of the flags that are set, so 65 is 64 + 1 and 3088 is 2048 +
        // 1024 + 16. Type names begin with their effect, or with Vanilla for NoEffect;
        // Table.NameOf cuts off that prefix to get the names used in layouts.
        const string expected = """
             1 DeploymentAlchemist        4 Deployment     65
             2 IncomeMerchant             1 Income        256
             3 ScoreBerserker             3 Score         512
             4 DeploymentAssassin         1 Deployment     74
             5 IncomeDodgyDealer          3 Income        256
             6 ScorePaladin               2 Score         512
             7 DeploymentChaosMage        2 Deployment   3088
             8 ScoreNecromancer           4 Score         512
             9 DeploymentDemon            5 Deployment    137
            10 ScoreSellSword             2 Score           0
            11 DeploymentSummoner         1 Deployment     32
            12 DeploymentThief            3 Deployment    256
            13 DeploymentBloodPriest      2 Deployment     74
            14 RecruitmentFortuneTeller   4 Recruitment     0
            15 DeploymentWizard           2 Deployment    128
            16 DeploymentIllusionist      3 Deployment   3090
            17 DeploymentMonk             4 Deployment    136
            18 DeploymentClumsyOgre       5 Deployment    137
            19 ScorePlagueDoctor          3 Score         512
            20 DeploymentGraveRobber      2 Deployment    129
            21 DeploymentTrickster        2 Deployment     10
            22 DeploymentSiren            2 Deployment   5122
            23 DeploymentBeggar           3 Deployment      0
            24 DeploymentSlinger          3 Deployment    136
            25 DeploymentBully            3 Deployment     64
            26 ScoreFairy                 4 Score         512
            27 DestructionFanatic         3 Destruction 17408
            28 DestructionUndead          1 Destruction 17408
            29 RecruitmentBard            2 Recruitment   256
            30 IncomeMadCook              3 Income        137
            31 DeploymentShaman           2 Deployment   1160
            32 DeploymentSoulStealer      1 Deployment   1152
            34 DestructionZombiePirate    4 Destruction   256
            35 DestructionVoodooDoll      3 Destruction    64
            36 DeploymentMaelis           4 Deployment      8
            37 DeploymentCommander        3 Deployment   1088
            38 DestructionVoodooPriestess 4 Destruction   128
            39 DeploymentCoward           2 Deployment     74
            40 DeploymentBountyHunter     3 Deployment    138
            41 DestructionGoldenGolem     4 Destruction   256
            42 DestructionVeteran         2 Destruction  1056
            43 DeploymentGhostHunter      4 Deployment   8264
            44 DeploymentShadow           1 Deployment     72
            45 DeploymentHorror           5 Deployment   1049
            46 IncomeBasilisk             1 Income        136
            47 DeploymentApocalypticRider 4 Deployment     64
            48 DeploymentHypnotist        4 Deployment   1164
            49 DeploymentTemptress        1 Deployment   1154
            50 ScoreBishop                4 Score           0
            51 VanillaInnkeeper           3 NoEffect        0
            52 VanillaKnight              5 NoEffect        0
            53 VanillaScarecrow           1 NoEffect        0
            54 VanillaSquire              2 NoEffect        0
            55 VanillaWatchman            4 NoEffect        0
            """;

        // Positive widths align to the right and negative ones to the left. The longest type names
        // fill their 26 characters exactly; a longer one would not be cut but would push the later
        // columns of its row to the right. An id for which Create returns null fails the test with
        // an exception.
        var actual = CardCatalogue.Ids.Select(id => CardCatalogue.Create(id)!)
            .Select(card =>
                $"{card.Id,2} {card.GetType().Name,-26} {card.Strength} {card.Activates,-11} {(int)card.GetBehaviour,5}");

        // A raw string keeps the line breaks of the source, so this file has to be saved with
        // plain \n for the rows to match.
        Assert.Equal(expected.Split('\n'), actual);
    }
}
