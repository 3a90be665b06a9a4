namespace Xiangqi.Platform;
