namespace Quillo.Shared.Config;

/// <summary>The car types; stored values, so they do not follow the declaration order.</summary>
public enum ETypeCar
{
    Car_A_1 = 0,
    Car_A_2 = 1,
    Car_A_3 = 6,
    Car_A_4 = 9,
    Car_A_5 = 12,
    Car_A_6 = 15,
    Car_B_1 = 2,
    Car_B_2 = 3,
    Car_B_3 = 4,
    Car_B_4 = 10,
    Car_B_5 = 13,
    Car_B_6 = 16,
    Car_C_1 = 5,
    Car_C_2 = 7,
    Car_C_3 = 8,
    Car_C_4 = 11,
    Car_C_5 = 14,
    Car_C_6 = 17,
}
