# Custom character: the reader's looks chosen, then shown.
bg harbour_morning fade=1
set_custom_chara Guest 3/1
start_charasel_base Guest "Who stands on the quay?"
  sel_chara base=3/1 label=fair text="Fair"
  sel_chara base=3/2 label=olive text="Olive"
  sel_chara base=3/3 label=brown text="Deep brown"
sel_label fair
sel_label olive
sel_label brown
end_sel
chara_pos Guest center
Guest (smile): This is me.
