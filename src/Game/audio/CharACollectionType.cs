namespace Brindlewood;

/// <summary>
/// The customers' voices: a pleased and a sorry one per customer id (0 to 15) and the critic's. The visit plays them
/// by name, "HappyClient_" or "SadClient_" and the id.
/// </summary>
public enum CharACollectionType
{
    HappyClient_0 = 0,
    HappyClient_1 = 1,
    HappyClient_2 = 2,
    HappyClient_3 = 3,
    HappyClient_4 = 4,
    HappyClient_5 = 5,
    HappyClient_6 = 6,
    HappyClient_7 = 7,
    HappyClient_8 = 8,
    HappyClient_9 = 9,
    HappyClient_10 = 10,
    HappyClient_11 = 11,
    HappyClient_12 = 12,
    HappyClient_13 = 13,
    HappyClient_14 = 14,
    HappyClient_15 = 15,
    HappyClient_Critic = 16,
    SadClient_0 = 17,
    SadClient_1 = 18,
    SadClient_2 = 19,
    SadClient_3 = 20,
    SadClient_4 = 21,
    SadClient_5 = 22,
    SadClient_6 = 23,
    SadClient_7 = 24,
    SadClient_8 = 25,
    SadClient_9 = 26,
    SadClient_10 = 27,
    SadClient_11 = 28,
    SadClient_12 = 29,
    SadClient_13 = 30,
    SadClient_14 = 31,
    SadClient_15 = 32,
    SadClient_Critic = 33,
}
