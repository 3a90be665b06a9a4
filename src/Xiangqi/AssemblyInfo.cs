namespace Xiangqi;
