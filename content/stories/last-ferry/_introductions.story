# For a reader who begins a book without its prologue.
label @name
> The solicitor’s papers are still in your bag, with a pencilled cross where your name should go.
set_name {name} Robin
start_sel_text no_tutorial=true
  sel_text soon "Sign them soon"
  sel_text later "Sign them later"
sel_label soon
  > Soon, you think. It is a restful word.
sel_label later
  > Later, you think. It is a restful word.
end_sel
label @looks
set_custom_chara You 3/1
start_charasel_base You "Who looks back from the hall mirror?"
  sel_chara base=3/1 label=fair text="That’s me"
  sel_chara base=3/2 label=olive text="That’s me"
  sel_chara base=3/3 label=brown text="That’s me"
sel_label fair
sel_label olive
sel_label brown
end_sel
