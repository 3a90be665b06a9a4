namespace Xiangqi;

/// <summary>
/// The start positions of the endgames, in endgame id order (position n opens endgame n).
/// Endgames 3 onwards are written by the endgame generator tool (endgames generate):
/// each is a proved forced win whose line in assets/endgames/solutions.txt beats the
/// game's computer. The comment gives the fewest player moves that force the win
/// ("by checks": no win within six moves, and the fewest with checking moves).
/// </summary>
public static class EndgamePositions
{
    public static readonly string[] Texts =
    {
        "2bC5/3kc4/3Cb4/9/9/9/9/3KB4/9/3A2B2",
        "2b2a1c1/4a2c1/4k4/9/6b2/9/9/9/9/3K4R",
        "2R6/3ka4/9/9/9/9/5p3/5Kp1B/9/4C4",
        "2b2k3/6P2/5P3/6R2/9/9/3r5/4K1n2/1r7/3A5", // 3: win in 1
        "2bN5/2R5N/3a1k3/9/9/6B2/2n6/3K3n1/9/5A3", // 4: win in 1
        "3a2b2/4R4/3k5/2N6/9/9/5r3/4K1n2/3n5/2B6", // 5: win in 1
        "3k1a3/2P3R2/9/9/9/6B2/5r3/1p2K2n1/9/2B6", // 6: win in 1
        "3k1a3/2P6/9/2N6/9/3C5/7r1/2rAK4/9/9", // 7: win in 1
        "4RN3/3k5/3a5/5P3/9/9/9/5A1r1/4K4/1rB3B2", // 8: win in 1
        "5a3/1R3R3/3kb4/9/6b2/7r1/9/4KA3/9/1n3AB2", // 9: win in 1
        "6b2/2P3N2/3kb4/6N2/9/2n6/3c5/9/9/3K5", // 10: win in 1
        "9/1NC1aN3/3ak4/9/6b2/2Bp2B2/9/5K3/9/n2A2r2", // 11: win in 1
        "9/5P3/4k4/1N1P5/2b6/9/6r2/5K3/9/5AB2", // 12: win in 1
        "2b6/3ka4/3a5/2C6/2C3R2/7r1/9/3A1K3/2n6/9", // 13: win in 1
        "3a1a3/3n5/3k5/4P4/9/C1B6/3n5/9/2r6/4KA3", // 14: win in 1
        "3a5/3k5/5a3/9/2b3R2/2B4p1/2rN5/4K4/4C2n1/9", // 15: win in 1
        "3a5/3kc4/4b4/3P3C1/4C4/4r4/9/3K4n/4A4/6B2", // 16: win in 1
        "6b2/3ka4/3a5/2C6/5C3/6B2/1r7/3A1K3/9/3N1n3", // 17: win in 1
        "9/3Ca4/4bk1P1/4P4/2b6/9/6c2/7r1/4r4/3K5", // 18: win in 1
        "2b1ka3/CC2a4/9/9/9/7r1/9/2r6/9/2B1K1B2", // 19: win in 2
        "2b2a3/4a4/5kN2/8N/3P5/3r5/9/1nr6/4K4/5AB2", // 20: win in 2
        "2b2a3/4ak3/4b4/9/9/1cB3R2/9/r4A3/3C5/3K2B2", // 21: win in 2
        "2b6/4k4/9/6R2/7R1/9/3rn4/5K3/9/5A3", // 22: win in 2
        "3NN1R2/5k3/3a1a3/9/9/2r6/9/2r1BA3/9/1p2KA3", // 23: win in 2
        "3a5/9/1N1k5/4PR3/6b2/9/6n2/1n1A1K3/9/5AB2", // 24: win in 2
        "5a3/4a4/2N2k1N1/9/9/2r6/9/4K4/1n2A4/2B3n2", // 25: win in 2
        "5a3/5k1CR/9/9/6C2/6B2/9/4B4/4n4/1rn1KA3", // 26: win in 2
        "5k3/3P3P1/5aR2/9/9/4c4/r8/3ABK3/9/9", // 27: win in 2
        "7N1/7N1/4k4/4C4/9/9/9/4BK3/9/4rA3", // 28: win in 2
        "9/1R7/4k1N2/9/9/9/9/1p3K3/2r1p4/3A1AB2", // 29: win in 2
        "9/3k1P3/3a5/9/2C6/C6c1/9/5r3/4p4/2BK5", // 30: win in 2
        "9/3k2N1R/9/9/3C5/1rB6/9/2r6/5K3/9", // 31: win in 2
        "9/5k3/5a2R/9/7R1/9/9/3r5/5K1n1/6B2", // 32: win in 2
        "C4a3/4ak3/9/7N1/2C6/9/3n5/4cA3/6r2/4K4", // 33: win in 2
        "2b3b2/4r1P2/3k1a3/9/3PC4/2r6/9/3KB4/9/9", // 34: win in 2
        "2b6/2P1k4/3R5/9/9/6r2/3n5/9/9/3A1K3", // 35: win in 2
        "2b6/9/3k1a3/4P4/6C2/2B3B2/9/4K4/3p5/3A3r1", // 36: win in 2
        "2ba5/1P1k2N2/9/9/8r/3r5/9/4K4/9/5A3", // 37: win in 2
        "3P5/5k1P1/5a3/9/9/1cB6/9/9/2n1K4/9", // 38: win in 2
        "3a5/3CP4/c3ka3/9/9/2B2r3/9/9/3K5/5R3", // 39: win in 2
        "3ak1b2/4a4/4b4/C2N5/9/9/9/4BK3/3c5/2B2Ar2", // 40: win in 2
        "3k5/4P4/2Pa1a3/9/6b2/6P2/9/5An2/2p1K4/3r2B2", // 41: win in 2
        "3k5/4P4/3a1a3/1N2C4/2b6/2B3B1c/7n1/1r1A5/9/3K1A3", // 42: win in 2
        "5a3/4N2P1/3a1k3/7P1/9/6B2/9/1n5r1/4Kn3/2B6", // 43: win in 2
        "9/3k5/5a3/1r7/1R7/2B6/r8/4K4/9/5A3", // 44: win in 2
        "9/4N4/2Pa1k3/9/9/2B6/9/3A5/4K4/5AB2", // 45: win in 3
        "9/4a4/3k1P3/4P4/9/9/9/5A3/9/2B1K4", // 46: win in 3
        "9/4k4/3a5/9/9/9/9/1C2B4/9/C4K3", // 47: win in 3
        "2N6/3k5/9/9/9/2B6/1r7/3AKA3/5C3/2B6", // 48: win in 3
        "2Na1a3/9/2C2k3/9/6b2/1r4B2/3cC4/5A3/5K3/1r7", // 49: win in 3
        "2b3RR1/4k4/3a1a3/9/9/5r3/9/3KBA3/7c1/2B6", // 50: win in 3
        "2b3bN1/3P3C1/4ka3/9/2r6/9/9/9/3K5/2B3B2", // 51: win in 3
        "2b6/1P1ka4/3r1a3/9/2R3P2/9/9/5K3/7r1/7n1", // 52: win in 3
        "2b6/2C1a4/5k1P1/6P2/4n4/2B6/1r7/3KB4/9/3A5", // 53: win in 3
        "2b6/9/1N3k3/4N4/9/9/3n5/4K4/4Ac1n1/9", // 54: win in 3
        "2b6/9/4ka3/9/6b2/6c2/r8/3Kn2R1/9/2B6", // 55: win in 3
        "2ba1kb2/2n1a4/5P3/7C1/9/9/3r5/3ABK3/6c2/5A3", // 56: win in 3
        "3a2b2/3P1k3/4Pa3/9/7N1/9/9/1rn6/5K3/2r6", // 57: win in 3
        "3a2b2/4a4/3k5/5P1C1/9/6B2/4R4/4BAr2/5K3/1r7", // 58: win in 3
        "3a5/4a1r2/3k3N1/9/2b1R4/6B2/9/3A5/4p4/1p1K1A3", // 59: win in 3
        "3a5/5k3/5a3/1C7/2bC5/2r6/6n2/3KB2R1/9/5A3", // 60: win in 3
        "3a5/9/1C1k5/9/1C7/7r1/1r7/2R1K4/4A4/9", // 61: win in 3
        "3ak1b2/9/9/4c2N1/9/6B2/R8/5n3/6r2/5KB2", // 62: win in 3
        "3aka3/9/4b4/9/5R1r1/3c5/2r6/9/9/5K2R", // 63: win in 3
        "3k2b2/6N2/8P/9/2r6/2B4r1/9/2R2K3/4A1c2/9", // 64: win in 3
        "3k5/1R2a4/3a5/9/5C3/6B2/2r6/3K1n3/1p7/3A1A3", // 65: win in 3
        "4k4/1C7/9/1N1N5/6b2/6r2/9/3KB4/4A3r/9", // 66: win in 3
        "4k4/4a4/4b2N1/5N3/9/R8/9/5K3/2r1A4/5c1n1", // 67: win in 3
        "4ka3/9/8P/4N1r2/4R4/9/9/5K3/4A2r1/5A3", // 68: win in 3
        "5a3/4ak3/7P1/9/3C5/5r3/9/4K4/3n5/C4AB2", // 69: win in 3
        "5a3/4k4/4bP3/9/1R7/2B6/6n2/6r2/4A4/5K3", // 70: win in 3
        "5k3/R8/3a5/9/2N2N3/1rB3B2/4r1n2/9/9/3K5", // 71: win in 3
        "6b2/4a4/3N1k1P1/9/1N7/9/n8/nc1KBA3/9/5AB2", // 72: win in 3
        "9/2P1k1P2/4bP3/9/9/6r2/9/3KB4/4Ac2n/9", // 73: win in 3
        "9/3ka4/9/9/3C5/1N7/7r1/3n1K3/6R2/3A1A3", // 74: win in 3
        "3a1k3/9/4b1R2/9/9/2B6/9/9/9/4K4", // 75: win in 4
        "3k2P2/9/3a5/4P4/9/6B2/9/9/2C2K3/9", // 76: win in 4
        "4k4/3Pa4/3Pb4/9/9/9/9/5A3/4K4/2B6", // 77: win in 4
        "2ba2c2/4ak3/3C5/9/9/6B2/9/4KA3/7C1/6B2", // 78: win in 4
        "3ak4/9/3ab4/1C7/3N5/9/9/9/9/5K3", // 79: win in 4
        "9/2R1ar3/4k2C1/9/9/9/9/3K5/9/5A3", // 80: win in 4
        "9/3Pak3/4P4/5P3/2b6/6B2/9/1r1A5/5K3/9", // 81: win in 4
        "9/4a4/4k4/3Pp4/5C3/9/9/4K4/9/6B2", // 82: win in 4
        "9/5P3/3k1a3/4P4/4N4/2B2r3/9/9/9/4Kc3", // 83: win in 4
        "2P3b2/6R2/4k4/9/4r4/3N5/9/9/1r7/3K1A3", // 84: win in 4
        "2R2a3/5k3/6P2/9/9/3n5/9/2CKB3n/2r6/2B6", // 85: win in 4
        "2b6/3k2C2/4N4/9/5C3/9/7n1/3AK4/2c1A4/2B6", // 86: win in 4
        "2b6/4aP3/2N1k1n2/9/9/2BR5/9/9/4A4/4K1Br1", // 87: win in 4
        "2b6/9/4ka3/3P1C3/2b2C3/6r2/9/5A3/9/2BK1A3", // 88: win in 4
        "2b6/9/4ka3/9/3P1R3/r8/4P4/9/9/1rBK2B2", // 89: win in 4
        "2bk1a3/9/3aR4/9/6bR1/9/6r2/3K5/9/3ArAB2", // 90: win in 4
        "3a2P2/4a4/4k1N2/9/9/2B6/1r5r1/2C6/3K4n/5A3", // 91: win in 4
        "3a5/4ak3/1C7/7C1/3R5/3r4n/1r7/4KA3/9/9", // 92: win in 4
        "3a5/4n4/3k5/N8/N4C3/1r4B2/9/3AK4/9/5r3", // 93: win in 4
        "3a5/9/5k2N/4N4/9/9/2r6/3AK2n1/9/5A3", // 94: win in 4
        "3ak4/9/5aR2/1R7/6b2/4r1B2/9/9/1n1K5/2B6", // 95: win in 4
        "3k1a3/5r3/5a3/9/3N2b2/1r7/9/1n7/4K4/6R2", // 96: win in 4
        "3k5/N8/4b4/8R/6b2/9/9/4BA1r1/5K3/2B1pA3", // 97: win in 4
        "4k4/1N7/9/8R/1N7/4r4/9/3KBA3/9/3A1n3", // 98: win in 4
        "4ka3/1R7/7N1/2N6/9/9/8r/4pA3/9/4K4", // 99: win in 4
        "5k1P1/4N4/2N6/9/9/c1B6/7n1/3AK4/1p7/2BA5", // 100: win in 4
        "6R2/N3a4/C2k1a3/9/6br1/7r1/4n4/4B4/5K3/5A3", // 101: win in 4
        "6b2/4a2C1/5k3/9/6b2/3r5/7N1/3AK4/8C/2B3B2", // 102: win in 4
        "9/4ak1P1/4b4/9/1R4b2/6B2/3n1n3/9/9/2BAKA3", // 103: win in 4
        "9/9/4kaP2/5P1R1/6b2/6r2/9/4B1p2/2n6/2BA1K3", // 104: win in 4
        "C2a5/4N4/3k5/9/2b6/9/9/4K4/9/9", // 105: win in 5
        "1P7/4a4/3a1k1N1/9/6b2/7N1/9/4K4/5n3/n1Br5", // 106: win in 5
        "2ba5/9/3k5/9/6b2/N5B2/C1n6/1p1A5/9/4KA3", // 107: win in 5
        "3N5/4N4/3k3P1/5n3/2b3b2/9/9/3A5/9/4K4", // 108: win in 5
        "3a2b2/3k2P2/2Pa5/1r7/9/8C/9/5A3/3K5/2B6", // 109: win in 5
        "3a5/6P2/3k1P3/6N2/9/9/9/4B4/2c2K3/2rA5", // 110: win in 5
        "5a3/4a4/4k1N2/9/2b1P4/5C3/2r4n1/3A5/4K4/2B6", // 111: win in 5
        "5ab2/4a4/3C1k3/4P4/2b4C1/6B2/9/3A3n1/9/4KAp2", // 112: win in 5
        "9/3P5/5k3/4P1P2/9/9/9/9/4K4/3A3r1", // 113: win in 5
        "9/3k5/3a5/5R3/9/4C3C/7r1/4K4/4A4/9", // 114: win in 5
        "2Ra5/9/2Nk5/9/6N2/6n2/9/1p3A3/4AK3/2r6", // 115: win in 5
        "2b2a3/1P1kaP3/4b4/9/9/9/9/5R3/5K3/4r1Br1", // 116: win in 5
        "2b4N1/9/4k4/1N7/6C2/6n2/9/6r2/5K3/2B6", // 117: win in 5
        "2ba5/5k3/2R6/5P3/4C4/6B2/6n2/5K3/9/2B4r1", // 118: win in 5
        "3R5/3Nk4/3a5/9/2bN5/2B6/2rr5/5A3/1n7/5K3", // 119: win in 5
        "3a5/1PC6/3kba3/9/3P5/6r2/7r1/3K1A3/9/2B2A3", // 120: win in 5
        "4k4/4a4/2R1b4/9/2b6/2r3Br1/9/3K5/1R7/3A5", // 121: win in 5
        "4ka3/9/5aR1C/9/6N2/6B2/4r4/1r2B4/9/5K3", // 122: win in 5
        "5P3/4ak3/9/2R2N3/6b2/9/9/4Br3/3K2n2/1r3A3", // 123: win in 5
        "5R1N1/9/3ak4/5N3/6b2/2B6/2r6/3K5/2r6/9", // 124: win in 5
        "6b2/4N4/3k1a3/9/R8/2Br2B2/8n/9/5K3/7r1", // 125: win in 5
        "9/2P6/4k4/3P5/9/3R5/7c1/5A3/4r4/2nK1A3", // 126: win in 5
        "9/3N1k3/4b4/4R4/9/2B2C3/6r2/4B4/5K3/6r2", // 127: win in 5
        "9/4k4/5aP2/2R6/2C6/9/6r1c/3K5/9/2B6", // 128: win in 5
        "9/9/1N2ka3/7N1/2C6/2B6/1r7/p8/3K5/5A3", // 129: win in 5
        "9/9/4ka3/9/3P2b2/7r1/9/9/3K5/5RB2", // 130: win in 5
        "9/9/5k3/2N6/R8/9/7n1/4K4/9/2B2rB2", // 131: win in 5
        "N5b2/5k3/1R3a3/5P3/2b6/2B6/9/3KB4/1p7/2r6", // 132: win in 5
        "6R2/4a4/3ak4/5P3/9/6Br1/9/1p1K1A3/9/6B2", // 133: win in 6
        "2ba5/3k5/9/6R2/9/7r1/8R/1r2BK3/9/2B6", // 134: win in 6
        "1R3a3/4a3r/4k4/3P5/9/9/9/3n5/3K5/3A5", // 135: win in 6
        "2b6/9/1P1k1a3/9/3P2b2/8R/9/4K4/9/3r5", // 136: win in 6
        "2bk1a3/9/1C1a1R3/9/2b6/9/1n7/4B4/3K5/2pA1CB2", // 137: win in 6
        "3ak4/4a4/4b4/7R1/1P2N4/1n7/9/5K3/9/5A3", // 138: win in 6
        "3n5/3ka4/4N4/4N4/9/2B6/9/3A1Kc2/4A4/7n1", // 139: win in 6
        "5a3/6C2/3kba3/5C3/3P5/9/9/3KBAc2/2n6/9", // 140: win in 6
        "5k1N1/4a1R2/9/9/6b2/2B6/5r3/4B4/4Kn3/3A1p3", // 141: win in 6
        "9/4a4/3kb4/1P1N5/9/2p6/5N1r1/9/5K3/6B2", // 142: win in 6
        "1R1a1aN2/4k4/9/5P3/6b2/7r1/1p7/3A5/5K3/9", // 143: win in 6
        "2b2a3/2C1k1rR1/7N1/9/6b2/9/1r7/3K5/4A2n1/2BA2B2", // 144: win in 6
        "2b2a3/4k4/3a2R2/2R6/9/2B3B2/9/6r2/9/3K5", // 145: win in 6
        "3R1ab2/3Nk4/1C1a5/9/9/2B1r4/9/3K1A3/3n5/2B6", // 146: win in 6
        "4k4/3Na4/5a3/9/5N1n1/1R5r1/7r1/4B4/5K3/5A3", // 147: win in 6
        "4k4/6C2/5a3/7R1/2N6/2B6/6n2/1p3K3/9/1n7", // 148: win in 6
        "5R3/9/3k5/9/6NN1/9/1n7/3A1K3/4n4/3Ar4", // 149: win in 6
        "5k3/9/1N7/7R1/2b3b2/3N2B2/2r6/3nB4/4K4/3A5", // 150: win in 6
        "5kb2/4N4/2Ra5/9/4C4/5r3/9/3K5/9/3A1n3", // 151: win in 6
        "6RR1/4k4/3ab4/7r1/2b6/9/9/4K4/1n4r2/6B2", // 152: win in 6
        "6b2/1N1N5/3aka1R1/9/8p/4r4/4r4/3K5/9/9", // 153: win in 6
        "8R/2r1k4/9/1N3P3/2b6/6nr1/9/9/3K5/2B6", // 154: win in 6
        "9/2R6/3N1k3/9/6b2/6n2/9/3K2c2/9/3A1A3", // 155: win in 6
        "9/4a4/4k2P1/1R7/9/9/9/9/5p1r1/3K5", // 156: win in 6
        "N2k3N1/4a4/9/7R1/9/2B6/9/1p3Ar2/3n1K3/9", // 157: win in 6
        "3a2b2/4a4/4k2P1/9/1C1R5/6B2/1c7/3K1A3/4A4/2r6", // 158: win in 7 by checks
        "3a2b2/4a4/4k4/6P2/c1R6/9/9/8p/3K1n3/2BA5", // 159: win in 7 by checks
        "4r4/3kaN3/3a5/9/2b1N1b2/2B6/9/1p2B4/9/1n3K3", // 160: win in 7 by checks
        "5a1P1/4a4/1P1k5/7R1/6b2/9/2n1n4/4BK1c1/4A4/5A3", // 161: win in 7 by checks
        "9/9/3kb4/9/3P5/7r1/9/9/3KA1R2/6n2", // 162: win in 7 by checks
        "9/9/3kba3/9/1RPP5/9/9/6c2/9/4K1Br1", // 163: win in 7 by checks
        "2RN2b2/4k4/9/9/9/r6C1/9/9/4n4/2BK2B2", // 164: win in 7 by checks
        "2b1N4/9/1N2k4/9/2b3C2/2B6/9/1n2BK3/4p4/5A1r1", // 165: win in 7 by checks
        "2b2a1N1/4k4/9/9/2b2C3/9/1r7/3K2R2/4p4/3A5", // 166: win in 7 by checks
        "2b6/4a4/4k4/7R1/8N/2B6/1N7/5K3/2p6/4r2n1", // 167: win in 7 by checks
        "2b6/5k3/2Ra5/5N3/2bP5/6B2/5r3/3AKA3/5p3/9", // 168: win in 7 by checks
        "3a1k3/9/1R7/9/6b2/2B3B2/3c5/2R2r3/7r1/3K5", // 169: win in 7 by checks
        "3a5/5k3/1R2b4/9/1nP1N4/9/1rp6/3K5/9/9", // 170: win in 7 by checks
        "4k2C1/6R2/3ab4/4N4/9/6B2/7r1/3A5/2r6/2BAK4", // 171: win in 7 by checks
        "7R1/4a4/5k3/9/9/2BR3n1/9/1n1K5/9/4r4", // 172: win in 8 by checks
        "1N2ka3/6P2/9/9/2b3N2/1rB6/9/3KBA3/9/3n5", // 173: win in 8 by checks
        "3a5/4a1R2/3Ck4/9/4P4/2r6/9/9/3KA4/2B6", // 174: win in 8 by checks
        "3ak4/1C7/3a5/2N6/2b6/9/9/C4A3/3K2n2/6B2", // 175: win in 8 by checks
        "9/9/3kba3/9/1C5N1/3c5/9/8C/4K2p1/3A1A3", // 176: win in 8 by checks
        "1N1a1k3/1N5R1/3ab4/9/9/2B6/9/2r2A3/5K3/2B1r4", // 177: win in 8 by checks
        "2b6/9/5k3/4Pnr2/4N4/8R/9/4BA1r1/9/3A1K3", // 178: win in 8 by checks
        "3a3R1/4k4/5a3/9/9/2B3r2/1r7/5K3/2n6/R4A3", // 179: win in 8 by checks
        "4k4/8R/4ba3/9/3N1N3/7r1/4n4/3K5/9/3A5", // 180: win in 8 by checks
        "6b2/4k4/9/3R5/1Nb6/7n1/9/4B2r1/9/3K5", // 181: win in 9 by checks
        "6b2/2RNa4/4k1P2/9/9/2B3B2/9/3rp4/5K3/3A3r1", // 182: win in 9 by checks
        "9/1RNk5/9/9/2b4Nr/9/9/5A1r1/9/5K3", // 183: win in 9 by checks
        "2b1k4/9/1N7/9/9/6B2/C3r4/3K1A3/4A4/7R1", // 184: win in 10 by checks
        "1Pb6/9/3k5/9/2R3N2/7r1/9/1r7/5K3/9", // 185: win in 11 by checks
    };
}
